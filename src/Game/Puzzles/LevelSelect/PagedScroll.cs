namespace Flagfall.Game;

/// <summary>Makes the scroll view on its node come to rest on whole pages. Each active child of the content is a page.</summary>
public class OuterScrollview : Component
{
    const float FastSwipeSeconds = 0.15f;
    const float Elasticity = 1;
    const float Arrived = 1e-4f;

    /// <summary>A fast swipe that ends this near to a page, in pages, has not left it.</summary>
    const float NearPage = 0.2f;

    public float speed = 10;
    public Node[] indicators = [];
    public Label? tabName;
    public string tabNamePrefix = "";
    public ScaleItem scaleItem = new();
    public Action<int>? onPageChanged;
    public int index;

    ScrollView view;
    Node[] pages = [];
    float dragBeganAt;
    bool snapping;

    public int screens => pages.Length;

    protected ScrollView View => view;

    protected virtual bool InUse => true;

    /// <summary>Where the view stands, in pages.</summary>
    float Position => view.Progress * Math.Max(screens - 1, 0);

    public void Init()
    {
        view = Node.Get<ScrollView>();
        pages = [.. view.Content.Children.Where(page => page.Active)];
    }

    public void MoveToPage(int page)
    {
        index = Math.Clamp(page, 0, Math.Max(screens - 1, 0));
        snapping = true;
        for (int i = 0; i < indicators.Length; i++)
        {
            indicators[i].Active = i == index;
        }

        tabName?.Text = $"{tabNamePrefix}{index + 1}";
        onPageChanged?.Invoke(index);
    }

    public void SetPage(int page)
    {
        MoveToPage(page);
        view.Progress = PointOf(index);
    }

    public void NextPage() => MoveToPage(index + 1);

    public void PreviousPage() => MoveToPage(index - 1);

    /// <summary>Makes one page stand out from the others.</summary>
    public void ScaleEffect(int page, bool immediate)
    {
        foreach (var (i, node) in pages.Index())
        {
            float scale = i == page ? scaleItem.scaleTo : scaleItem.scaleNormal;
            if (immediate)
            {
                node.Scaled(scale);
            }
            else
            {
                ScaleGently(node, scale);
            }
        }
    }

    protected virtual void ScaleGently(Node page, float scale) { }

    protected void StopSnapping() => snapping = false;

    protected override void OnCreate()
    {
        Init();
        view.DragBegan += () => (snapping, dragBeganAt) = (false, Time.Unscaled);
        view.DragEnded += OnDragEnded;
    }

    protected override void OnEnable()
    {
        Init();
        SetPage(0);
    }

    protected override void OnUpdate()
    {
        if (!snapping || !InUse)
        {
            return;
        }

        view.Progress = Maths.Lerp(view.Progress, PointOf(index), Elasticity * speed * Time.UnscaledDelta);
        snapping = view.Overflows && MathF.Abs(view.Progress - PointOf(index)) > Arrived;
    }

    float PointOf(int page) => screens > 1 ? page / (screens - 1f) : 0;

    void OnDragEnded()
    {
        if (!InUse)
        {
            return;
        }

        bool isFast = Time.Unscaled - dragBeganAt <= FastSwipeSeconds;
        MoveToPage(isFast ? FastPage(view.Velocity < 0 ? -1 : 1) : NearestPage());
    }

    /// <summary>The page nearest to where the view stands; the earlier one when it stands half-way.</summary>
    int NearestPage() => (int)MathF.Ceiling(Position - 0.5f);

    /// <summary>
    /// After a flick: from the page it began on, the first page in its direction that the view stands near to or has not yet
    /// reached. A flick that barely moved the view stays on its page.
    /// </summary>
    int FastPage(int direction)
    {
        if (screens < 2)
        {
            return 0;
        }

        for (int page = index; page >= 0 && page < screens; page += direction)
        {
            float ahead = (page - Position) * direction;
            if ((Math.Abs(page - index) <= 1 && MathF.Abs(ahead) < NearPage) || ahead > 0)
            {
                return page;
            }
        }

        return direction > 0 ? screens - 1 : 0;
    }
}

/// <summary>A paged view that can be switched off, and that can glide to any node of its content.</summary>
public sealed class SnapScrollRect : OuterScrollview
{
    const float GlideSeconds = 0.5f;
    const float MarginAbove = 300;
    const float MarginLeft = 180;

    public bool use;

    protected override bool InUse => use;

    public void SnapTo(Node target)
    {
        // Measured on the screen, so a mirrored list counts its places from the right.
        var place = View.Content.ToLocal(target.Position);
        float along = View.Content.RunsRightToLeft ? -place.X : place.X;
        float offset = View.Axis == Axis.Vertical ? -place.Y - MarginAbove : along - MarginLeft;
        StopSnapping();
        Node.Animate(View.Offset, Math.Clamp(offset, 0, View.MaxOffset), GlideSeconds, View.JumpTo);
    }

    protected override void ScaleGently(Node page, float scale) => page.ScaleTo(scale, scaleItem.time);
}

/// <summary>For a scroll view inside another: a drag across its own direction moves the outer one instead.</summary>
public sealed class InnerScrollview : Component
{
    const float GlideSeconds = 0.2f;

    public bool IsNestedScroll = true;

    ScrollView View => Node.Get<ScrollView>();

    public void moveScrollView(float y) => Node.Animate(View.Offset, y, GlideSeconds, View.JumpTo);

    /// <summary>Jumps to a share of the way, from the left or from the bottom.</summary>
    public void moveScrollView(float x, float y) => View.Progress = View.Axis == Axis.Horizontal ? x : 1 - y;

    protected override void OnCreate() => View.PassesOnCrossDrags = IsNestedScroll;
}
