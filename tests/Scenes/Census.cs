using System.Reflection;

namespace Flagfall.Tests;

/// <summary>
/// How many objects of each type the running game can reach: nodes, routines, tweens, handlers and all. Unlike the size
/// of the heap, it is not disturbed by the games on other threads.
/// </summary>
sealed class Census : Dictionary<Type, int>
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Census Take()
    {
        var census = new Census();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var waiting = new Stack<object?>([Stage.Current]);
        while (waiting.TryPop(out object? found))
        {
            // Content is shared with other games, and loaded when it is first needed. So are a font's glyphs, which games in
            // other languages on other threads add to.
            if (found is null or IConvertible or Picture or Clip or RigData or RigClip or Play || IsFont(found) || !seen.Add(found))
            {
                continue;
            }

            if (found is not ValueType)
            {
                census[found.GetType()] = census.GetValueOrDefault(found.GetType()) + 1;
            }

            foreach (object? held in HeldBy(found))
            {
                waiting.Push(held);
            }
        }

        return census;
    }

    static bool IsFont(object found) => found.GetType().FullName == "Flagfall.Engine.Font";

    static IEnumerable<object?> HeldBy(object holder) => holder switch
    {
        Delegate { HasSingleTarget: true } handler => [handler.Target],
        Delegate handlers => handlers.GetInvocationList(),
        Array array => array.GetType().GetElementType() is { IsPrimitive: false } ? array.Cast<object?>() : [],
        _ when IsFollowed(holder.GetType()) => FieldsOf(holder.GetType()).Select(field => field.GetValue(holder)),
        _ => [],
    };

    static bool IsFollowed(Type type) => type.IsGenericType || type.Namespace?.StartsWith(nameof(Flagfall)) == true;

    static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));
}
