namespace Flagfall.Game;

/// <summary>What a reward is paid in. The wallet counts the first three; the others unlock an item.</summary>
public enum Currency { Gold, Gem, Hint, Skin, Eraser }

/// <summary>A reward and its picture. For an item, the amount is the item's id.</summary>
public sealed class RewardData
{
    public int amount;
    public Currency currency;
    public Picture? icon;
}
