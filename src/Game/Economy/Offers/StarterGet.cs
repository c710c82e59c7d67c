namespace Flagfall.Game;

/// <summary>A short celebration of the starter pack by the player's own troops.</summary>
public sealed class StarterGet : Panel
{
    const float PartySeconds = 5;

    public Rig[] _skeletonGraphics = [];

    public static StarterGet Instance => Instances.Get<StarterGet>();

    public override void PostInit() => Instances.Set(this);

    public void Setup()
    {
        Show();
        Array.ForEach(_skeletonGraphics, figure => figure.WearHome());
        Run(CloseAfterParty());
    }

    IEnumerable<Wait> CloseAfterParty()
    {
        yield return Wait.Seconds(PartySeconds);
        Close();
    }
}
