namespace Flagfall.Game;

/// <summary>Something that can be backed out of.</summary>
public interface IBack
{
    void OnBack();
}

/// <summary>The base of every dialog. It shows at once, and closes through an animation that ends in <see cref="Deactive"/>.</summary>
public abstract class Panel : Component, IBack
{
    public const string CloseTrigger = "Close";

    public Animator? ani;

    /// <summary>Makes the next showing keep the back function locked.</summary>
    public bool overrideBack;

    public void Init()
    {
        ani = Node.Find<Animator>();
        PostInit();
    }

    public virtual void Show() => Active();

    public virtual void Hide()
    {
        BackButtonController.Instance.UnRegister(this);
        ani?.Trigger(CloseTrigger);
    }

    public virtual void Deactive() => Node.Active = false;

    public virtual void Active()
    {
        BackButtonController.Instance.Register(this, overrideBack);

        // Shown again while it closes, the dialog must not be taken away by the end of that animation.
        if (ani is not null && (ani.State == CloseTrigger || ani.GetBool(CloseTrigger)))
        {
            ani.Restart();
        }

        if (!Node.Active)
        {
            Node.BringToFront();
        }

        Node.Active = true;
        overrideBack = false;
    }

    public virtual void ShowAfterAd() { }

    public virtual void Close() => Hide();

    /// <summary>The dialog's own initialisation, in which it records its instance.</summary>
    public abstract void PostInit();

    public virtual void OnBack() => Close();
}
