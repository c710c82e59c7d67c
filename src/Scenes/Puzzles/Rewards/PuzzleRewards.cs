namespace Flagfall.Scenes;

/// <summary>What the puzzle mode gives away: erasers, chests, daily gifts and the wheels' prizes.</summary>
public static class PuzzleRewards
{
    public static void Install(MainScene scene)
    {
        scene.AddDialogs(EraserViews.Shop(), EraserViews.NewEraser(), EraserViews.ChestOnly());
        scene.AddDialogs(KeyView.Slots(), ChestRoomView.Build());
        scene.AddDialogs(DailyGiftView.Build(scene.AddManager<DailyRewardManager>()));
        scene.AddDialogs(WheelViews.PrizeWheel(), WheelViews.HintWheel());
    }

    public static RewardData Reward(Currency currency, int amount, Picture? icon = null) =>
        new() { currency = currency, amount = amount, icon = icon ?? Theme.Icon.Of(currency) };
}

/// <summary>The erasers, by id: ten for an ad each, two for gold, and three that only chests hold.</summary>
public static class Erasers
{
    public const int FirstRare = 10;
    public const int FirstSuperRare = 12;

    public static readonly Picture[] Pictures = [.. Enumerable.Range(0, 15).Select(id => Picture.Named($"erasers/{id}"))];

    public static int PriceOf(int id) => id switch
    {
        10 => 2500,
        11 => 6000,
        _ => 0,
    };
}
