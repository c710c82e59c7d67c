/*
 * Keeps the open dialogs in order, so that a back request reaches the newest one. Dialogs register
 * when they open and unregister when they close; a second registration of the same dialog is
 * ignored.
 */
namespace Flagfall.Game;

/// <summary>The stack of dialogs that are showing, the newest on top.</summary>
public sealed class BackButtonController : Component
{
    const float LockSeconds = 1;

    public readonly Stack<IBack> stack = [];
    public bool canBack;

    public static BackButtonController Instance => Instances.Get<BackButtonController>();

    public void Register(IBack back, bool overrideBack)
    {
        if (stack.Contains(back))
        {
            return;
        }

        MyDebug.Log("REG: " + back);
        stack.Push(back);
        canBack = false;
        // With overrideBack, canBack stays false until SetBack is called from elsewhere.
        if (!overrideBack)
        {
            CallLater(LockSeconds, SetBack);
        }
    }

    public void UnRegister(IBack back)
    {
        // Removes only the top entry. A dialog that Back has already popped is no longer on top,
        // so unregistering it then changes nothing.
        if (stack.TryPeek(out var top) && top == back)
        {
            stack.Pop();
        }
    }

    public void SetBack() => canBack = true;

    public void Back()
    {
        if (stack.TryPop(out var top))
        {
            top.OnBack();
        }
    }

    protected override void OnStart()
    {
        Instances.Set(this);
        canBack = true;
    }
}
