namespace Flagfall.Game;

/// <summary>The side-on camera of a battle: its opening flight, the player's drags and pinches, focusing and shaking.</summary>
public sealed partial class PlayingCamController : Component
{
    const float WideScreenRatio = 1.5f, ClosestOnWide = 5, ClosestOnNarrow = 7;
    const float RisePerSize = 0.6f;
    const float TowerOffset = 4;
    const float FollowShare = 0.2f;
    const float SizeTolerance = 0.1f;
    const float ShakeAmplitude = 0.4f;

    /// <summary>In world units a second, on average over a glide: about as fast as the opening flight crosses the field.</summary>
    const float GlideSpeed = 12;

    public float minSize = ClosestOnWide;
    public int maxSize;
    public CameraRig virtualCamera;
    public Node camController;
    public Vector2 onStartCameraPos = new(0, -4.4f);
    public Tower bot;
    public Tower player;
    public float waitTimeFocus = 10;
    public float timeCount;

    /// <summary>A scripted move is running: the player's touches, following and the idle timer are off.</summary>
    public bool _cineAtplay;

    /// <summary>Half the height of the view, whatever the shape of the window.</summary>
    float lensSize = ClosestOnWide;

    Node? followed;
    Routine? zoom;

    float X
    {
        get => camController.Position.X;
        set => camController.Position = camController.Position with { X = value };
    }

    public void OnSetup()
    {
        var battle = GameManager.Instance;
        Interrupt();
        minSize = battle.screenRatio > WideScreenRatio ? ClosestOnWide : ClosestOnNarrow;
        (bot, player) = (battle.botController.tower, battle.playerController.tower);
        (_cineAtplay, timeCount, followed) = (true, 0, null);
        X = InFrontOf(bot.Node);
        SetSize(minSize);
        if (TutorialController.TeachesBasics)
        {
            CineAtTutorial1();
        }
        else
        {
            CineAtPlay();
        }
    }

    /// <summary>
    /// Glides to a target, which ends up a little towards the edge of the view. A far target takes longer than the time
    /// asked, so that the view never crosses the field faster than <see cref="GlideSpeed"/>: a jump from the place the
    /// player was watching, such as where the air strike was aimed, loses them.
    /// </summary>
    public void FocusOn(Node target, float timeFocus, bool canInteractAfter, Action? task = null)
    {
        BeginFocus(timeFocus);
        float x = InFrontOf(target);
        float seconds = MathF.Max(timeFocus, MathF.Abs(x - X) / GlideSpeed);
        camController.MoveXTo(x, seconds, Ease.InOutSine).Then(() =>
        {
            _cineAtplay &= !canInteractAfter;
            task?.Invoke();
        });
    }

    /// <summary>Follows a target until the player touches the screen.</summary>
    public void FocusNoOffset(Node? target, float timeFocus, bool canInteractAfter, Action? task = null)
    {
        BeginFocus(timeFocus);
        _cineAtplay = !canInteractAfter;
        followed = target;
        task?.Invoke();
    }

    public void FocusOnBattle() => FocusNoOffset(GameManager.Instance.GetBattleUnit(), 1, canInteractAfter: true);

    /// <param name="time">The share of the way that each frame covers.</param>
    public void ChangeCameraSize(float targetSize, float time)
    {
        zoom?.Stop();
        zoom = Run(ChangePov(targetSize, time));
    }

    public void Shake(float duration, float strength)
    {
        (virtualCamera.NoiseAmplitude, virtualCamera.NoiseFrequency) = (ShakeAmplitude, strength);
        CancelCalls(StopShaking);
        CallLater(duration, StopShaking);
    }

    protected override void OnUpdate()
    {
        if (_cineAtplay)
        {
            return;
        }

        // A fallen unit goes back to its pool, and the view must not jump to wherever it is used next.
        followed = followed is { ActiveInHierarchy: true } ? followed : null;
        if (followed is not null)
        {
            X = float.Lerp(X, followed.Position.X, FollowShare);
        }

        timeCount += Time.Delta;
        if (timeCount > waitTimeFocus)
        {
            FocusOnBattle();
            timeCount = 0;
        }

        ReadTouches();
    }

    protected override void OnLateUpdate() => FitLens();

    protected override void OnDisable() => Interrupt();

    static float InFrontOf(Node target) => target.Position.X + (target.Position.X > 0 ? -TowerOffset : TowerOffset);

    void Interrupt()
    {
        camController.CancelTweens();
        StopRoutines();
        StopShaking();
        gameStartGraphics.Node.Active = onZoom = pinchEnding = false;
    }

    void FitLens() => virtualCamera.Size = lensSize * Screen.DesignSize.Y / Screen.Height;

    void StopShaking() => (virtualCamera.NoiseAmplitude, virtualCamera.NoiseFrequency) = (0, 0);

    void BeginFocus(float share)
    {
        _cineAtplay = true;
        camController.CancelTweens();
        ChangeCameraSize(minSize, share);
    }

    IEnumerable<Wait> ChangePov(float targetSize, float share)
    {
        while (MathF.Abs(lensSize - targetSize) > SizeTolerance)
        {
            SetSize(Maths.Lerp(lensSize, targetSize, share));
            yield return Wait.Frame;
        }
    }

    // The view rises as it widens, which keeps the road just above the buttons.
    void SetSize(float size)
    {
        lensSize = size;
        FitLens();
        camController.Position = new(X, onStartCameraPos.Y + (size - minSize) * RisePerSize);
    }
}
