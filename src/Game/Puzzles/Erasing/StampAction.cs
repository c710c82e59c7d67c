namespace Flagfall.Game;

/// <summary>An erasable target: watches how much of its mask is left.</summary>
public sealed class StampAction : Component
{
    const string ShowFlag = "show";

    public DrawLines stampObj;

    /// <summary>The target counts as rubbed out once no more than this share is left.</summary>
    public float percentToWin = 0.13f;
    public Animator? hintAnim;
    public HintAnim? hintAnim2;

    /// <summary>Raised once when the target is rubbed out, until it is restored.</summary>
    public Action? updateAction;
    public Action? resetAction;
    public Action? hiddenAction;

    /// <summary>The share left when it was last read.</summary>
    float r1 = 1;

    /// <summary>The lowest share that the sound has been told of.</summary>
    float r2 = 1;
    bool doAction;

    public bool CheckRequire() => !Node.ActiveInHierarchy || r1 <= percentToWin;

    /// <summary>Whether more has been rubbed away since the last call.</summary>
    public bool CheckAlpha()
    {
        r1 = stampObj.RATIO;
        bool fell = r1 < r2;
        r2 = MathF.Min(r1, r2);
        return fell;
    }

    public void ResetAlpha()
    {
        if (r1 != 1)
        {
            (r1, r2, doAction) = (1, 1, false);
            resetAction?.Invoke();
            stampObj.ResetAlpha();
        }
    }

    public void RestMeshAlpha()
    {
        if (stampObj.RATIO != 1)
        {
            r1 = 1;
            stampObj.ResetAlpha();
        }
    }

    public void HideMesh()
    {
        Node.Active = false;
        hintAnim?.Node.Active = false;
        hintAnim2?.Node.Active = false;
    }

    public void DoHidden()
    {
        if (Node.ActiveInHierarchy)
        {
            hiddenAction?.Invoke();
        }
    }

    public void ShowAnim()
    {
        hintAnim2?.DoShowAnim();
        hintAnim?.SetBool(ShowFlag, true);
    }

    public void DisableAnim()
    {
        hintAnim2?.DoHideAnim();
        hintAnim?.SetBool(ShowFlag, false);
    }

    protected override void OnStart()
    {
        stampObj = Node.Get<DrawLines>();
        Node.Layer = Layers.Erasable;
        hintAnim?.Node.GetOrAdd<HideAnim>();
        DisableAnim();
    }

    protected override void OnUpdate()
    {
        if (doAction)
        {
            return;
        }

        r1 = stampObj.RATIO;
        doAction = r1 <= percentToWin;
        if (doAction)
        {
            updateAction?.Invoke();
        }
    }
}

/// <summary>Marks a target that moves while it is rubbed.</summary>
public sealed class MoveStampObj : Component;
