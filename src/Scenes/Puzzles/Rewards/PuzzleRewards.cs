namespace Flagfall.Scenes;

/// <summary>What the puzzle mode gives away: erasers, chests, daily gifts and the wheels' prizes.</summary>
public static class PuzzleRewards
{
    public static void Install(MainScene scene)
    {
        scene.AddDialogs(EraserDialogs.Shop(), EraserDialogs.NewEraser(), EraserDialogs.ChestOnly());
        scene.AddDialogs(KeyView.Slots(), ChestRoomDialog.Build());
        scene.AddDialogs(DailyGiftDialog.Build(scene.AddManager<DailyRewardManager>()));
        scene.AddDialogs(WheelScreens.PrizeWheel(), WheelScreens.HintWheel());
    }

    public static RewardData Reward(Currency currency, int amount, Picture? icon = null) =>
        new() { currency = currency, amount = amount, icon = icon ?? Theme.Icon.Of(currency) };
}
