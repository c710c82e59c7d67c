namespace Flagfall.Game;

/// <summary>Judges each stroke when the finger is lifted: every win target must be rubbed out, and no lose target.</summary>
public sealed class StampObjControll : Component
{
    /// <summary>Restores the targets after a stroke that did not solve the level. Without it, rubbing adds up.</summary>
    public bool canResetAlpha = true;
    public bool canResetHiddenAlpha;
    public List<StampAction> LoseObjects = [];
    public List<StampAction> winObjects = [];

    /// <summary>Targets that decide nothing, but have something to show when they are rubbed out.</summary>
    public List<StampAction> hidenObjects = [];
    public Action? winAction;
    public Action? hintAction;

    StampControll stampC;
    float timeCount;

    /// <summary>A stroke is being watched.</summary>
    bool check;

    public void Check()
    {
        timeCount = 0;
        bool solved = !LoseObjects.Exists(target => target.CheckRequire()) && winObjects.TrueForAll(target => target.CheckRequire());
        foreach (var hidden in hidenObjects)
        {
            if (hidden.CheckRequire())
            {
                hidden.DoHidden();
            }
            else
            {
                hidden.ResetAlpha();
            }
        }

        if (solved)
        {
            DoWin();
        }
        else
        {
            DoReset();
        }
    }

    public void DoWin()
    {
        winObjects.ForEach(target => target.HideMesh());
        Restore(LoseObjects);
        winAction?.Invoke();
    }

    public void DoReset()
    {
        if (!canResetAlpha)
        {
            return;
        }

        Restore(winObjects);
        Restore(LoseObjects);
        if (canResetHiddenAlpha)
        {
            Restore(hidenObjects);
        }
    }

    /// <summary>Whether any target has lost more of its mask since it was last asked.</summary>
    public bool CheckStamp() => AnyFell(winObjects) || AnyFell(LoseObjects) || AnyFell(hidenObjects);

    public void CloseHint() => winObjects.ForEach(target => target.DisableAnim());

    public void OpenHint()
    {
        winObjects.ForEach(target => target.ShowAnim());
        hintAction?.Invoke();
    }

    public void ChangeObj(StampAction target)
    {
        winObjects.Add(target);
        DoReset();
    }

    protected override void OnEnable()
    {
        Instances.Set(this);
        stampC = StampControll.Instance;
        stampC.stamp.SetEnable(true);
    }

    protected override void OnDisable() => stampC.stamp.SetEnable(false);

    protected override void OnUpdate()
    {
        if (!check && !stampC.IsMouseUp)
        {
            // Starting at the full interval lets the first change sound at once.
            (check, timeCount) = (true, stampC.timeBetween);
            CloseHint();
        }

        if (!check)
        {
            return;
        }

        timeCount += Time.Delta;
        if (timeCount > stampC.timeBetween && CheckStamp())
        {
            stampC.PlayStampSound();
            timeCount = 0;
        }

        if (stampC.IsMouseUp)
        {
            check = false;
            Check();
        }
    }

    static bool AnyFell(List<StampAction> targets) => targets.Exists(target => target.CheckAlpha());

    static void Restore(List<StampAction> targets) => targets.ForEach(target => target.ResetAlpha());
}

/// <summary>Ends an erasing level: collects its key, lets the winning scene play, and reports to the map.</summary>
public sealed class StampWinLose : Component
{
    public float timeDelayFinish;
    public KeyObj? key;
    public Action? startAction;
    public Action? preAction;
    public Action? actionOnWin;
    public bool isWin;

    public void OnFinish()
    {
        if (isWin || PuzzleInput.Map is not { isFinished: false })
        {
            return;
        }

        isWin = true;
        key?.DoWin(Node);
        preAction?.Invoke();
        CallLater(timeDelayFinish, DoFinish);
    }

    public void DoFinish()
    {
        // The player may have left during the winning scene.
        if (Node.ActiveInHierarchy && PuzzleInput.Map is { isFinished: false } map)
        {
            map.Finish();
            actionOnWin?.Invoke();
        }
    }

    public void OnLose()
    {
        if (PuzzleInput.Map is { isFinished: false } map)
        {
            map.Lose();
        }
    }

    protected override void OnStart() => startAction?.Invoke();
}
