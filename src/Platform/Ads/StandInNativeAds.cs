/*
 * Posts each answer to the mailbox. The connection and the configured answer are read when the
 * posted action runs, not when Load is called, and being offline takes precedence.
 */
namespace Flagfall.Platform;

/// <summary>Answers requests for native ads with one of our own.</summary>
sealed class StandInNativeAds(Settings settings, Mailbox mailbox) : INativeAds
{
    /// <summary>
    /// 2000 millionths, which is 0.002 dollars for a view.
    /// </summary>
    static readonly AdValue ValuePerView = new(2000, "USD");

    int loads;

    public string Name => "stand-in network";
    public string TestUnit => "native-test";

    public void Start(Action started) => mailbox.Post(started);

    public void Load(string unit, Action<NativeAd> loaded, Action<ServiceError> failed) => mailbox.Post(() =>
    {
        if (!settings.Network.Connected)
        {
            failed(ServiceError.Offline);
        }
        else if (settings.Ads.Answer != AdAnswer.Filled)
        {
            failed(settings.Ads.Answer == AdAnswer.Unfilled ? ServiceError.NoFill : ServiceError.Simulated);
        }
        else
        {
            // The counter rises only for filled requests, so the first ad for "native-test" is
            // "native-test-1" even after failed loads.
            loaded(new NativeAd($"{unit}-{++loads}", Services.Sheets.CreateNativeAd(), ValuePerView));
        }
    });
}
