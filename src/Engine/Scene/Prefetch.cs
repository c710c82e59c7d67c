using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Flagfall.Engine;

/// <summary>
/// Asks the processor for an object's first lines before they are needed. A walk over thousands of objects that lie
/// scattered in memory would otherwise wait for each in turn; asked for a few places ahead, they arrive while the ones
/// before them are at work. It changes nothing but the time, and where the processor has no such hint it does nothing.
/// </summary>
static class Prefetch
{
    /// <summary>A component's or a node's fields that a step reads first fit in this many bytes.</summary>
    const int Head = 128;

    const int Line = 64;

    /// <summary>How many places ahead of its turn a member of a long walk is asked for.</summary>
    public const int Ahead = 8;

    /// <summary>In a walk over a list, asks for the member that comes some places after this one.</summary>
    public static void AskAhead<T>(List<T> list, int now) where T : class
    {
        if (now + Ahead < list.Count)
        {
            Ask(list[now + Ahead]);
        }
    }

    public static unsafe void Ask(object item)
    {
        if (Sse.IsSupported)
        {
            // The reference is the object's address. Should the collector move it meanwhile, the hint is merely wasted.
            byte* start = (byte*)Unsafe.As<object, nint>(ref item);
            for (int offset = 0; offset < Head; offset += Line)
            {
                Sse.Prefetch0(start + offset);
            }
        }
    }
}
