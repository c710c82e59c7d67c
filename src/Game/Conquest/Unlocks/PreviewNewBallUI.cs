namespace Flagfall.Game;

/// <summary>Reveals a new unit.</summary>
public sealed class PreviewNewBallUI : Panel
{
    public static PreviewNewBallUI Instance => Instances.Get<PreviewNewBallUI>();

    public override void PostInit() => Instances.Set(this);

    public void Setup(int id) { }
}
