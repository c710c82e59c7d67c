namespace Flagfall.Game;

/// <summary>The kinds of offer.</summary>
public enum IAP_Gift { SurpriseGift, StarterPack, SpecialOffer }

/// <summary>Decides when an offer is made.</summary>
public sealed class PackManager : Singleton<PackManager>
{
    public int TimerStarterPack;
    public int TimerSpecialPack;
}
