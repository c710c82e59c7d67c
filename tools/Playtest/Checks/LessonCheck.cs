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
            var parts = ShownThings.FrameParts(frame);
            if (parts.Exists(part => SizeOf(part.Intersect(Screen.Rect)) < SizeOf(part)))
            {
                yield return $"{frame.Name} is cut by the screen's edge";
            }

            var problems = Covered(frame.Name, parts, things).ToList();
            // The frame may take other shapes than the one it has, and must have taken one that has room.
            var centre = frame.WorldRect.Center;
            var shapes = frame.Find<TutorialOverlay.FindsRoom>()?.Footprints ?? [[.. parts.Select(part => new Rect(part.Min - centre, part.Max - centre))]];
            if (problems.Count > 0 && shapes.Select(shape => RoomFor(shape, things)).FirstOrDefault(room => room is not null) is { } room)
            {
                foreach (string problem in problems)
                {
                    yield return $"{problem}, though there is room for a {room.Width:0}×{room.Height:0} frame at {room.Center.X:0},{room.Center.Y:0}";
                }
            }
        }

        foreach (var pointer in (Node[])[lessons.handUI, lessons.handStaticUI, .. lessons.pointerUI])
        {
            var picture = pointer.Named("Picture");
            if (pointer.ActiveInHierarchy && ClearanceCheck.OpacityOf(picture) >= Seen && !TutorialPointers.IsCrowded(pointer))
            {
                var target = TutorialPointers.TargetOf(pointer);
                ShownThings.Find(order, things, world: false, TutorialPointers.PassedOverBy(pointer));
                foreach (string problem in Covered($"the pointer at {target?.Path}", [picture.WorldRect], things))
                {
                    yield return problem;
                }

                // Its ring may lie on its control's face, and neither it nor the glove on the control's words or icon.
                if (target is not null)
                {
                    ShownThings.Find(order, things, world: false, thing => TutorialPointers.IsPointer(thing.Node));
                    var marks = TutorialPointers.MarksOf(target, things).Where(mark => mark.Thing is not Label).ToList();
                    var ring = TutorialPointers.RingArea(pointer);
                    foreach (string problem in Covered($"the pointer at {target.Path}", [picture.WorldRect], marks)
                        .Concat(Covered($"the ring of the pointer at {target.Path}", ring, [.. TutorialPointers.MarksOf(target, things)])))
                    {
                        yield return problem;
                    }
                }
            }
        }
    }

    /// <summary>
    /// A place on the screen where a frame's parts, given about its centre, would be found to cover nothing, looked for on
    /// a grid that reaches every edge. It gives the whole that the parts span there.
    /// </summary>
    static Rect? RoomFor(Rect[] shape, List<(Component Thing, Rect Area)> things)
    {
        const float Margin = 16;
        var screen = Screen.Rect.Grown(-Margin);
        var span = shape.Aggregate((all, part) => new(Vector2.Min(all.Min, part.Min), Vector2.Max(all.Max, part.Max)));
        foreach (float y in Along(screen.Min.Y - span.Min.Y, screen.Max.Y - span.Max.Y))
        {
            foreach (float x in Along(screen.Min.X - span.Min.X, screen.Max.X - span.Max.X))
            {
                var centre = new Vector2(x, y);
                if (!Covered("", [.. shape.Select(part => new Rect(centre + part.Min, centre + part.Max))], things).Any())
                {
                    return new(centre + span.Min, centre + span.Max);
                }
            }
        }

        return null;
    }

    /// <summary>Steps from one end to the other, the other end included.</summary>
    static IEnumerable<float> Along(float first, float last)
    {
        const float Step = 20;
        for (float at = first; at < last; at += Step)
        {
            yield return at;
        }

        if (last >= first)
        {
            yield return last;
        }
    }

    static IEnumerable<string> Covered(string what, IReadOnlyList<Rect> parts, List<(Component Thing, Rect Area)> things) => things
        .Where(thing => parts.Sum(part => SizeOf(thing.Area.Intersect(part))) > Tolerance * SizeOf(thing.Area))
        .Select(thing => $"{what} lies over {Describe(thing.Thing)}");

    static string Describe(Component thing) => thing is Label label ? $"\"{label.PlainText}\"" : thing.Node.Path;

    static float SizeOf(Rect area) => area.IsEmpty ? 0 : area.Width * area.Height;
}
