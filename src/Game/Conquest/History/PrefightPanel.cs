namespace Flagfall.Game;

/// <summary>The versus screen before a battle.</summary>
public sealed class PrefightPanel : Panel
{
    public static PrefightPanel Instance => Instances.Get<PrefightPanel>();

    public override void PostInit() => Instances.Set(this);
}
