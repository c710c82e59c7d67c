/*
 * Shows and hides a panel, with animation if it has an animator, and raises events along the way.
 * Enabling the node sets the shared pause flags and disabling it clears them, so the pause follows
 * the node's active state. Close may wait for the hide animation, and DoClose then does the actual
 * closing.
 */
namespace Flagfall.Game;

/// <summary>A panel of the older kind, which pauses the game while it shows and closes on Escape.</summary>
public class MyPanel : Component
{
    public Animator? anim;

    /// <summary>The state that the "hide" trigger leads to.</summary>
    public AnimatorState? hidingAnim;

    public event Action? onPanelCompleteClosed;

    public event Action<MyPanel>? onPanelOpened;

    public event Action<MyPanel>? onPanelClosed;

    public bool IsShowing { get; private set; }

    /// <summary>
    /// Without an animator this is false, so Close can use anim once it has checked IsIdle.
    /// </summary>
    public bool IsIdle => anim?.State == "Idle";

    public virtual void Show()
    {
        Node.Active = true;
        if (anim is not null)
        {
            IsShowing = true;
            anim.Trigger("show");
            onPanelOpened?.Invoke(this);
        }
    }

    public virtual void Close()
    {
        SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
        // IsShowing drops before the hide animation ends, so a second Close in that time plays the
        // click but doesn't close twice.
        if (!IsShowing)
        {
            return;
        }

        IsShowing = false;
        if (IsIdle && hidingAnim is not null)
        {
            anim!.Trigger("hide");
            Timer.DelayAndDoTask(this, hidingAnim.Length, DoClose);
        }
        else
        {
            DoClose();
        }
    }

    public void DoClose()
    {
        // onPanelClosed is raised while the node is still active, onPanelCompleteClosed after
        // OnDisable has lifted the pause.
        onPanelClosed?.Invoke(this);
        Node.Active = false;
        onPanelCompleteClosed?.Invoke();
    }

    /// <summary>
    /// Unsubscribes itself because OnEnable subscribes again at each showing. An override must call
    /// the base, or the handler piles up.
    /// </summary>
    public virtual void OnPanelCompleteClosed() => onPanelCompleteClosed -= OnPanelCompleteClosed;

    protected override void OnCreate() => anim ??= Node.Find<Animator>();

    protected override void OnEnable()
    {
        Common.Utilities.isPauseGame = PanelController.showingPanel = IsShowing = true;
        onPanelCompleteClosed += OnPanelCompleteClosed;
    }

    protected override void OnDisable()
    {
        Time.Scale = 1;
        Common.Utilities.isPauseGame = PanelController.showingPanel = false;
    }

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Escape))
        {
            Close();
        }
    }
}
