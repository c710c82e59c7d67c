namespace Flagfall.Game;

/// <summary>Takes a loading cover away at the end of its animation.</summary>
public sealed class UILoad : Component
{
    public void Diable() => Node.Active = false;
}

/// <summary>Keeps a rectangle that fills the screen clear of half of whatever the device covers at the top.</summary>
public sealed class SafeAreaHandler : Component
{
    protected override void OnStart()
    {
        var safe = Screen.SafeArea;
        Log.Info($"SAFE AREA: {safe.Size} ");
        Node.Stretch(0, (Screen.Height - safe.Max.Y) / 2, 0, 0);
    }
}

/// <summary>A button, and optionally a key, that replaces the scene.</summary>
public sealed class ButtonGotoScene : MyButton
{
    public string sceneName;
    public bool useKeyCode;
    public Key keyCode;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Common.Utilities.LoadScene(sceneName);
    }

    protected override void OnUpdate()
    {
        if (useKeyCode && Input.KeyPressed(keyCode) && PanelController.instance?.IsPanelShowing != true)
        {
            OnButtonClick();
        }
    }
}

/// <summary>Creates the root of what outlives the scenes, once a run however often its scene is loaded.</summary>
public sealed class BaseController : Component
{
    public Template? persistentRoot;

    protected override void OnCreate()
    {
        if (PersistentRoot.instance is null)
        {
            persistentRoot?.Instantiate();
        }
    }
}

/// <summary>Marks the root that <see cref="BaseController"/> creates.</summary>
public sealed class PersistentRoot : Component
{
    public static PersistentRoot? instance => Instances.Find<PersistentRoot>();

    protected override void OnStart()
    {
        if (Instances.Claim(this))
        {
            Node.KeepAcrossScenes();
        }
    }
}
