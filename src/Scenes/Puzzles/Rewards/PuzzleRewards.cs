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
