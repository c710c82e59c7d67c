namespace Flagfall.Playtest;

/// <summary>Fails when a dialog pays the same reward more often in one showing than it offers it.</summary>
sealed class RewardWatch
{
    /// <summary>Those that pay twice offer their reward a second time for an ad.</summary>
    static readonly Dictionary<Type, int> MostPayments = new()
    {
        [typeof(ResultPanel)] = 2,
        [typeof(ResultPanelFail)] = 2,
        [typeof(LevelUpUI)] = 2,
        [typeof(UIDailyGiftPanel)] = 1,
        [typeof(GiftPopupUI)] = 1,
        [typeof(NotEnouDiamonds)] = 1,
        [typeof(OverHintPanel)] = 1,
    };

    readonly List<(Panel Dialog, List<long> Payments)> showings = [];
    long wealth;

    static long Wealth => (long)PrefInfo.GetCoin() + PrefInfo.GetGem() + PrefInfo.TotalHint();

    public void Begin()
    {
        showings.Clear();
        wealth = Wealth;
        ChoosingComponentUI.Instance.MemberGiftGranted += coins => wealth += coins;
    }

    public void Opened(Panel dialog)
    {
        // An ad or a purchase sheet only stands between a dialog and its payment.
        if (dialog.Node.Parent == PanelManager.Instance.Node)
        {
            showings.Add((dialog, []));
        }
    }

    public void Check()
    {
        long gain = Wealth - wealth;
        wealth += gain;
        showings.RemoveAll(showing => !showing.Dialog.IsRunning);
        if (gain > 0 && showings is [.., var (dialog, payments)] && MostPayments.TryGetValue(dialog.GetType(), out int most))
        {
            payments.Add(gain);
            if (payments.Count(payment => payment == gain) > most)
            {
                throw new PlayException($"{dialog} has paid {string.Join(", then ", payments)}.");
            }
        }
    }
}
