using System.Runtime.CompilerServices;

namespace Flagfall.Engine;

/// <summary>
/// What would otherwise be a static variable. Its value belongs to the running game, so nothing is left behind when
/// the game stops, and games on different threads never meet.
/// </summary>
public sealed class PerRun<T>(Func<T>? create = null)
{
    readonly int slot = RunSlots.Reserve();

    public T Value
    {
        get => Stage.Current.Slots[slot] is StrongBox<T> box ? box.Value! : Value = create is null ? default! : create();
        set
        {
            var slots = Stage.Current.Slots;
            ((StrongBox<T>)(slots[slot] ??= new StrongBox<T>())).Value = value;
        }
    }
}

/// <summary>The values of one run's <see cref="PerRun{T}"/> variables.</summary>
sealed class RunSlots
{
    static int reserved;
    object?[] values = new object?[256];

    public static int Reserve() => System.Threading.Interlocked.Increment(ref reserved) - 1;

    public ref object? this[int slot]
    {
        get
        {
            if (slot >= values.Length)
            {
                Array.Resize(ref values, slot * 2);
            }

            return ref values[slot];
        }
    }
}
