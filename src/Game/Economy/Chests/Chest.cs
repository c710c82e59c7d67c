namespace Flagfall.Game;

/// <summary>A row of the chests' prize table. Its id is its place in the table, and its percent a weight.</summary>
public sealed record RewardChest(int id, RewardData data, int percent)
{
    /// <summary>The tint of the light that comes out of a chest with this prize.</summary>
    public Color GetColor() => data.currency switch
    {
        Currency.Eraser => new(0.7765f, 0, 1),
        Currency.Gem => new(0, 1, 0.875f),
        _ => new(1, 1, 0.5f),
    };
}

/// <summary>The chests' prize table, drawn from by weight and without putting back.</summary>
public sealed class Chest
{
    /// <summary>The row of the eraser.</summary>
    public int bestPrize;

    /// <summary>The row that stands in for it once every eraser is owned.</summary>
    public int secondPrize;
    public RewardChest[] rewards = [];

    readonly HashSet<int> claimed = [];
    readonly List<int> percents = [];
    List<RewardChest> list = [];

    /// <summary>Puts every prize back.</summary>
    public void Clear()
    {
        claimed.Clear();
        Updatelist();
    }

    /// <summary>Takes the prizes that were drawn out of the draw.</summary>
    public void Updatelist()
    {
        CreatList();
        CaculatePercent();
    }

    public void CreatList() => list = [.. rewards.Where(reward => !claimed.Contains(reward.id))];

    public void CaculatePercent()
    {
        percents.Clear();
        foreach (var reward in list)
        {
            percents.Add(percents.LastOrDefault() + reward.percent);
        }
    }

    /// <summary>Null when nothing is left to draw.</summary>
    public RewardChest? GetRandomReward()
    {
        if (percents is not [.., > 0 and var total])
        {
            return null;
        }

        int draw = Rng.Range(0, total);
        var reward = list[percents.FindIndex(sum => draw < sum)];
        claimed.Add(reward.id);
        return reward;
    }

    /// <summary>Any prize but the table's last, with equal chances.</summary>
    public RewardChest? GetRandomGem() => rewards.ElementAtOrDefault(Rng.Range(0, rewards.Length - 1));
}
