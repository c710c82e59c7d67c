namespace Flagfall.Game;

/// <summary>
/// The overlay that every tutorial uses, and the tutorials' steps. A step darkens the screen and lifts what the player
/// is to touch above the darkness; whatever a step lifts goes back when the step ends.
/// </summary>
public sealed partial class TutorialController : Singleton<TutorialController>
{
    const float RevengeInviteDelay = 0.5f;

    /// <summary>The darkening panel, which also keeps taps from everything beneath it.</summary>
    public Image showPanel;

    public Node handUI;
    public Node handStaticUI;
    public Node[] pointerUI = [];
    public Node[] pointerIngame = [];
    public Node[] tutText = [];

    /// <summary>A step is showing.</summary>
    public bool tutorialOnRun;

    readonly Stack<Action> lowerings = [];

    public static bool Passed(int lesson) => PrefInfo.TutPassed(lesson) != 0;

    public static void HighlightCanvas(Canvas canvas) => (canvas.OverrideSorting, canvas.SortingLayer) = (true, DrawLayers.Tutorial);

    public static void DehighlightCanvas(Canvas canvas) => (canvas.OverrideSorting, canvas.SortingLayer) = (false, DrawLayers.UI);

    /// <summary>Shows a hand or a pointer on a target, in the interface or in the world.</summary>
    public static void SetElement(Node element, Node parent)
    {
        parent.AddChild(element).At(0, 0).Scaled(1).Rotation = 0;
        element.Active = true;
    }

    public Button GetButtonFromFrame(TutorialFrame frame) => tutText[(int)frame].GetInChildren<Button>();

    /// <summary>Ends the step that is showing, lets the battle go on, and then runs what follows.</summary>
    public void CompleteStep(Action? task = null)
    {
        ClearOverlay();
        GameUI.Instance.ContinueGame();
        task?.Invoke();
    }

    /// <summary>Ends a tutorial and saves it as passed.</summary>
    public void CompleteTut(int lesson)
    {
        swapTutRun = IsTeachingSwap = GameManager.Instance.isPause = false;
        tut3Step3 &= lesson != Lesson.FirstBattle;
        CompleteStep();
        PrefInfo.AddTutPassed(lesson);
        if (lesson == Lesson.Upgrade)
        {
            Run(InviteToRevenge());
        }
    }

    // The lesson may end by unlocking a unit, whose reveal is seen out first.
    static IEnumerable<Wait> InviteToRevenge()
    {
        yield return Wait.Seconds(RevengeInviteDelay);
        yield return Wait.Until(() => !PreviewNewBallUI.Instance.Node.Active);
        TutUpgradeRevenge.Instance.Setup();
    }

    void ClearOverlay()
    {
        tutorialOnRun = false;
        showPanel.Node.CancelTweens();
        (showPanel.Node.Active, showPanel.Node.Opacity, showPanel.BlocksPointer) = (false, 1, true);
        foreach (var element in (Node[])[handUI, handStaticUI, peephole, .. pointerUI, .. pointerIngame, .. tutText])
        {
            element.Active = false;
        }

        while (lowerings.TryPop(out var lower))
        {
            lower();
        }
    }

    /// <summary>Takes the place of any other step: darkness, a text frame, and canvases lifted above the darkness.</summary>
    void BeginStep(TutorialFrame? frame, params ReadOnlySpan<Canvas> lifted)
    {
        ClearOverlay();
        tutorialOnRun = showPanel.Node.Active = true;
        if (frame is not null)
        {
            tutText[(int)frame].Active = true;
        }

        foreach (var canvas in lifted)
        {
            HighlightCanvas(canvas);
            lowerings.Push(() => DehighlightCanvas(canvas));
        }
    }

    void Lift(Renderer renderer, int? order = null)
    {
        var before = (renderer.SortingLayer, renderer.Order);
        (renderer.SortingLayer, renderer.Order) = (DrawLayers.Tutorial, order ?? renderer.Order);
        lowerings.Push(() => (renderer.SortingLayer, renderer.Order) = before);
    }

    void Lift(Canvas canvas, int order)
    {
        var before = (canvas.SortingLayer, canvas.Order);
        (canvas.SortingLayer, canvas.Order) = (DrawLayers.Tutorial, order);
        lowerings.Push(() => (canvas.SortingLayer, canvas.Order) = before);
    }
}
