namespace Flagfall.Game;

/// <summary>Shuffling by the run's own chance.</summary>
public static class MixArray
{
    /// <summary>In place; every order is equally likely.</summary>
    public static void Shuffle<T>(T[] array)
    {
        for (int last = array.Length - 1; last > 0; last--)
        {
            int drawn = Rng.Range(0, last + 1);
            (array[drawn], array[last]) = (array[last], array[drawn]);
        }
    }
}
