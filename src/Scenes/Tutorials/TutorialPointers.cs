namespace Flagfall.Scenes;

/// <summary>The hands and arrows of the tutorials. Each has its tip on its node, and is hidden until a step wants it.</summary>
public static class TutorialPointers
{
    const int Order = 1000;
    const float TapTime = 0.9f, BobTime = 0.8f;

    static readonly Picture HandPicture = "tutorial/hand", ArrowPicture = "tutorial/arrow";

    /// <summary>A place on a control for a hand. Near the screen's lower edge the hand has to come from above.</summary>
    public static Node From(Node control, bool above)
    {
        var spot = control.AddChild("HandSpot").At(0, above ? 40 : -10);
        spot.Rotation = above ? 170 : 0;
        return spot;
    }

    /// <summary>A place on a control's upper edge for an arrow.</summary>
    public static Node Over(Node control, float gap = 0) => control.AddChild("ArrowSpot").At(Anchor.Top, 0, gap);

    public static Node Hand(Node parent, bool tapping)
    {
        var root = parent.AddChild("Hand").Hidden();
        var ripple = root.AddImage("Ripple", "effects/ring", Color.Clear).Box(0, 0, 150, 150);
        var glove = AddPointing(root, HandPicture);
        return !tapping ? root : root.Looping(TapTime, t =>
        {
            float lift = float.SinPi(t);
            glove.At(26 * lift, -40 * lift).Scaled(0.88f + 0.12f * lift);
            ripple.Node.Scaled(0.3f + Ease.OutCubic.At(t));
            ripple.Alpha = Maths.Clamp01(1 - 2 * t);
        });
    }

    public static Node Arrow(Node parent)
    {
        var root = parent.AddChild("Arrow").Hidden();
        var arrow = AddPointing(root, ArrowPicture);
        return root.Looping(BobTime, t => arrow.At(0, 30 * float.SinPi(t)));
    }

    public static Node WorldArrow(Node parent)
    {
        var root = parent.AddChild("Arrow").Hidden();
        var arrow = root.AddSprite("Picture", ArrowPicture, Order);
        arrow.SortingLayer = DrawLayers.Tutorial;
        return root.Looping(BobTime, t => arrow.Node.At(0, 0.9f + 0.3f * float.SinPi(t)));
    }

    /// <summary>Draws a pointer above the darkness and above whatever is lifted, wherever it hangs.</summary>
    public static Node OnTop(this Node pointer) => pointer.SortApart(DrawLayers.Tutorial, Order).Node;

    static Node AddPointing(Node parent, Picture picture)
    {
        var node = parent.AddImage("Picture", picture).Box(0, 0, picture.Size.X, picture.Size.Y).Node.Turning();
        node.Pivot = picture.Pivot;
        return node;
    }
}
