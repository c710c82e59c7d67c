/*
 * Follows consent from the form, or from the stored strings, to the ads. The outcome of the form
 * is set by a tap or by the consent.answer setting. Services.Ads then tells whether ads are
 * available and whether they have consent, which are separate questions: ads can be available
 * without it.
 */
namespace Flagfall.Tests;

public sealed class ConsentTests
{
    [Theory]
    [InlineData("Accept", true)]
    [InlineData("Refuse", false)]
    public void The_ads_have_consent_only_once_it_is_given_and_the_form_is_shown_once(string answer, bool consent)
    {
        using var game = Play.Begin(game => game.Start().Until(answer));
        Assert.Equal((true, false), (Services.Ads.IsAvailable, Services.Ads.Consent));

        game.Tap(answer).Wait(0.5f);
        Assert.Equal(consent, Services.Ads.Consent);

        // Neither a restart nor an explicit check may bring the form back, so GDPR_SHOW stays
        // logged once.
        game.Restart().Do(GDPRHandler.Instance.CheckReloadCMP).Wait(1);
        Assert.Equal((consent, false), (Services.Ads.Consent, game.Sees(answer)));
        Assert.Single(game.Events(), "GDPR_SHOW");
    }

    [Theory]
    [InlineData("NotRequired")]
    [InlineData("NoForm")]
    [InlineData("Failing")]
    public void Without_a_form_the_ads_start_without_consent(string answer)
    {
        using var game = Play.Begin(game => game.WithSetting("consent.answer", $"\"{answer}\"").Start().Wait(1));

        Assert.Equal((true, false, false), (Services.Ads.IsAvailable, Services.Ads.Consent, game.Sees("Accept")));
    }

    /// <summary>
    /// A purpose string has one digit for each purpose, counted from 1, and 754 vendor digits are
    /// one too few. In the fourth row the consents cover 1, 3 and 4, and the interests supply 2, 7,
    /// 9 and 10. The last row fails because interests do not replace a missing consent for purpose
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("1111111111", 755, "", 0, true, true)]
    [InlineData("1100001011", 755, "", 0, true, false)]
    [InlineData("1111111111", 754, "", 0, false, false)]
    [InlineData("1011", 755, "0100001011", 755, true, true)]
    [InlineData("1011", 755, "0100001011", 754, false, false)]
    [InlineData("0111111111", 755, "1111111111", 755, false, false)]
    public void The_stored_strings_decide(string purposes, int vendors, string interests, int interested, bool ads, bool personalised)
    {
        using var game = Play.OnTheMap();
        Prefs.SetString("Native.IABTCF_PurposeConsents", purposes);
        Prefs.SetString("Native.IABTCF_VendorConsents", new string('1', vendors));
        Prefs.SetString("Native.IABTCF_PurposeLegitimateInterests", interests);
        Prefs.SetString("Native.IABTCF_VendorLegitimateInterests", new string('1', interested));

        Assert.Equal((ads, personalised), (GDPRHandler.Instance.CanShowAds(), GDPRHandler.Instance.CanShowPersonalizedAds()));
    }

    [Fact]
    public void The_debug_flow_brings_the_form_back_once()
    {
        using var game = Play.OnTheMap();

        SceneLoader.Current.AddChild("Debug").Add(new UMPManager { isDebug = true });
        // The extra second after the refusal gives the form time to return, which it must not do.
        game.Until("Refuse", 2).Tap("Refuse").Wait(1);

        Assert.Equal((false, false), (GDPRHandler.Instance.isCMPConsent(), game.Sees("Refuse")));
    }
}
