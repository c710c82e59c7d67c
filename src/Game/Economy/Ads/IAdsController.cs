namespace Flagfall.Game;

/// <summary>One source of ads in the chain that <see cref="MasterAdsController"/> holds.</summary>
public interface IAdsController
{
    /// <param name="initialised">Called when the source can be asked for ads; perhaps more than once.</param>
    void Init(MasterAdsController master, Action initialised);

    void LoadRewardedVideo();

    /// <summary>Whether a video was started.</summary>
    bool ShowRewardedVideo();

    void OnRewarded();

    void LoadNativeAd();

    bool IsNativeAvailable();

    NativeAd? GetCurrentNativeAd();

    void SetNext(IAdsController next);
}
