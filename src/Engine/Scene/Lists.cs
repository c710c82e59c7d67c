using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>
/// Finding a member of a long list by identity. A list's own search asks each member in turn whether it equals the one
/// sought, which reaches into every member's memory; comparing references reads only the list itself. Removing one of a
/// crowd's thousands of nodes or colliders is then a short walk rather than thousands of scattered reads.
/// </summary>
public static class Lists
{
    public static int IndexOfSame<T>(this List<T> list, T item) where T : class
    {
        var members = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < members.Length; i++)
        {
            if (ReferenceEquals(members[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Takes out the first place that holds this very item, keeping the others in their order.</summary>
    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        int place = list.IndexOfSame(item);
        if (place >= 0)
        {
            list.RemoveAt(place);
        }

        return place >= 0;
    }
}
