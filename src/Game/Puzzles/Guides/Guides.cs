namespace Flagfall.Game;

/// <summary>A guiding hand that stays until the player has touched the screen, and a moment longer.</summary>
public sealed class HandMove : Component
{
    public float delay = 1.5f;
    public bool closing;

    protected override void OnUpdate()
    {
        closing |= Input.Held;
        if (closing && (delay -= Time.Delta) < 0)
        {
            Node.Active = false;
        }
    }
}

/// <summary>A guiding hand that events put in its place.</summary>
public sealed class HandTut : Component
{
    public static HandTut Instance => Instances.Get<HandTut>();

    public void SetUp(Vector2 pos) => Node.At(pos).Active = true;

    public void Hide() => Node.Active = false;

    protected override void OnStart()
    {
        Instances.Set(this);
        Hide();
    }
}

/// <summary>A tutorial that shows on the first visit only, and goes at the first press on the level.</summary>
public sealed class TutController : Component
{
    /// <summary>The saved key that records the visit.</summary>
    public string nameTut;
    public bool isAlwayActive;

    protected override void OnStart()
    {
        if (isAlwayActive)
        {
            return;
        }

        if (Prefs.GetInt(nameTut) != 0)
        {
            Node.Active = false;
        }
        else
        {
            Prefs.SetFlag(nameTut);
        }
    }

    protected override void OnUpdate()
    {
        if (Input.Held && !UIHelper.IsPointerOverUIElement())
        {
            Node.Active = false;
        }
    }
}

/// <summary>Marks a level as one that teaches its kind.</summary>
public sealed class LevelTut : Component;
