namespace Flagfall.Playtest;

/// <summary>
/// Finds a lesson's words or pointer lying over something else on show: words, a button, an icon or a readout, other
/// than the control that the pointer points at. Either may cover something only where the screen has no room for it.
/// </summary>
public static class LessonCheck
{
    /// <summary>Fainter than this, a thing is on its way in or out, and is not judged.</summary>
    const float Seen = 0.5f;

    /// <summary>The share of a thing that may be covered, for the air that every picture has round it.</summary>
    const float Tolerance = 0.1f;

    public static IEnumerable<string> Problems()
    {
        if (Instances.Find<TutorialController>() is not { } lessons)
        {
            yield break;
        }

        var order = new DrawOrder();
        List<(Component Thing, Rect Area)> things = [];
        foreach (var frame in lessons.tutText.Where(frame => frame.ActiveInHierarchy && ClearanceCheck.OpacityOf(frame) >= Seen))
        {
            ShownThings.Find(order, things, world: false, thing => TutorialPointers.IsPointer(thing.Node) || thing.Node.IsAtOrBelow(frame));
            var area = frame.GetAllInChildren<Renderer>().Where(part => part is not Label && part.Node.ActiveInHierarchy && !TutorialPointers.IsPointer(part.Node))
                .Select(part => (part.Bounds ?? part.Node.Rect).Transformed(part.Node.LocalToWorld)).Aggregate(frame.WorldRect, (all, part) => new(Vector2.Min(all.Min, part.Min), Vector2.Max(all.Max, part.Max)));
            if (SizeOf(area.Intersect(Screen.Rect)) < SizeOf(area))
            {
                yield return $"{frame.Name} is cut by the screen's edge";
            }

            var problems = Covered(frame.Name, area, things).ToList();
            if (problems.Count > 0 && RoomFor(area.Size, things) is { } room)
            {
                foreach (string problem in problems)
                {
                    yield return $"{problem}, though there is room at {room.Center.X:0},{room.Center.Y:0}";
                }
            }
        }

        foreach (var pointer in (Node[])[lessons.handUI, lessons.handStaticUI, .. lessons.pointerUI])
        {
            var picture = pointer.Named("Picture");
            if (pointer.ActiveInHierarchy && ClearanceCheck.OpacityOf(picture) >= Seen && !TutorialPointers.IsCrowded(pointer))
            {
                ShownThings.Find(order, things, world: false, TutorialPointers.PassedOverBy(pointer));
                foreach (string problem in Covered($"the pointer at {TutorialPointers.TargetOf(pointer)?.Path}", picture.WorldRect, things))
                {
                    yield return problem;
                }
            }
        }
    }

    /// <summary>A place on the screen where an area of a size would cover nothing, looked for on a coarse grid.</summary>
    static Rect? RoomFor(Vector2 size, List<(Component Thing, Rect Area)> things)
    {
        const float Step = 40, Margin = 16;
        var screen = Screen.Rect.Grown(-Margin);
        for (float y = screen.Min.Y; y + size.Y <= screen.Max.Y; y += Step)
        {
            for (float x = screen.Min.X; x + size.X <= screen.Max.X; x += Step)
            {
                var place = new Rect(x, y, size.X, size.Y);
                if (!things.Exists(thing => SizeOf(thing.Area.Intersect(place)) > 0))
                {
                    return place;
                }
            }
        }

        return null;
    }

    static IEnumerable<string> Covered(string what, Rect area, List<(Component Thing, Rect Area)> things) => things
        .Where(thing => SizeOf(thing.Area.Intersect(area)) > Tolerance * SizeOf(thing.Area))
        .Select(thing => $"{what} lies over {Describe(thing.Thing)}");

    static string Describe(Component thing) => thing is Label label ? $"\"{label.PlainText}\"" : thing.Node.Path;

    static float SizeOf(Rect area) => area.IsEmpty ? 0 : area.Width * area.Height;
}
