namespace Flagfall.Game;

/// <summary>The row through which a build with everything unlocked jumps to any level. It shows with the dialog that carries it.</summary>
public sealed class LevelJump : Component
{
    public ImmediateRow row;

    /// <summary>Given the field's text.</summary>
    public Action<string> apply;
    string level = "";

    protected override void OnUpdate()
    {
        if (MasterControl.Instance.adsState != AdsState.UnlockAll)
        {
            return;
        }

        row.Label("LEVEL: ", 100, 50);
        level = row.TextField(level, 150, 50);
        if (row.Button("APPLY", 100, 100))
        {
            apply(level);
        }
    }
}

/// <summary>Shows the rate at which frames really come.</summary>
public sealed class Showfps : Component
{
    public ImmediateRow row;
    float deltaTime;
    DateTime lastFrame;

    protected override void OnEnable() => lastFrame = Clock.UtcNow;

    // Game time always advances by 1/60 s, so only the wall clock can tell a slow frame.
    protected override void OnUpdate()
    {
        deltaTime = (deltaTime + (float)(Clock.UtcNow - lastFrame).TotalSeconds) / 2;
        lastFrame = Clock.UtcNow;
        row.Label($"{1 / deltaTime:F3}", 300, 100);
    }
}

/// <summary>A button that does nothing, to see that the overlay takes taps.</summary>
public sealed class TestSuite : Component
{
    public ImmediateRow row;

    protected override void OnUpdate() => row.Button("SHOW", 100, 100);
}

/// <summary>Shows in the debug log that <see cref="GameLogic"/> is running.</summary>
public sealed class TestUpdate : Component, IUpdateable
{
    public void OnUpdate(float dt) => MyDebug.Log("TestUpdate is running");

    protected override void OnStart() => GameLogic.Instance.RegisterUpdateableObject(this);

    protected override void OnDestroy() => Instances.Find<GameLogic>()?.DeregisterUpdateableObject(this);
}

/// <summary>Tries a clip on its node's rig, over the waving flag.</summary>
public sealed class TestingAnim : Component
{
    public void ChangeAnimation(string name)
    {
        var rig = Node.Get<Rig>();
        rig.Play(name, loop: true, track: 1);
        rig.Play("flag", loop: true);
    }
}
