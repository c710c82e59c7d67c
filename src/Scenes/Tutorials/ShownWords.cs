namespace Flagfall.Scenes;

/// <summary>Where the words on show are, so that a pointing hand can keep off them.</summary>
static class ShownWords
{
    const float Faintest = 0.05f;

    /// <summary>Fills the list with the ink of every word on show, in pixels of the design screen.</summary>
    /// <param name="interfaceOnly">Leaves out the words that stand in the world.</param>
    public static void Find(DrawOrder order, List<Rect> words, bool interfaceOnly)
    {
        words.Clear();
        foreach (var item in order.Collect())
        {
            if (item is { Component: Label { PlainText.Length: > 0 } label } && (item.OnScreen || !interfaceOnly)
                && item.Opacity * label.Alpha > Faintest
                && label.InkArea.Transformed(item.ToScreen).Intersect(item.Clip) is { IsEmpty: false } ink)
            {
                words.Add(ink);
            }
        }
    }

    /// <summary>How much of the words an area covers, in square pixels.</summary>
    public static float Covered(Rect area, List<Rect> words)
    {
        float covered = 0;
        foreach (var word in words)
        {
            var shared = word.Intersect(area);
            covered += shared.IsEmpty ? 0 : shared.Width * shared.Height;
        }

        return covered;
    }
}
