/*
 * Checks how settings.json is read: a good file overlays the defaults field by field, while a bad
 * one is dropped as a whole with a single warning. Read writes the text into a game's data folder,
 * loads it and collects the warnings for both tests.
 */
namespace Flagfall.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void A_file_changes_only_the_fields_that_it_gives()
    {
        var (settings, warnings) = Read("""{ "build": "UnlockAll", "store": { "products": { "coinBox": "box" } } }""");

        Assert.Empty(warnings);
        Assert.Equal((AdsState.UnlockAll, "box"), (settings.Build, settings.Store.Products.CoinBox));
        // Fields left out keep their defaults, even next to a changed one in the same nested
        // object.
        Assert.Equal(("coin_bag", true), (settings.Store.Products.CoinBag, settings.Network.Connected));
    }

    [Theory]
    [InlineData("""{ "developerOverlays": true, "build": "Release" }""", "\"build\"")]
    [InlineData("""{ "developerOverlays": true, "build": 7 }""", "\"build\"")]
    [InlineData("""{ "developerOverlays": true, "ads": { "anser": "Failing" } }""", "\"ads.anser\"")]
    [InlineData("""{ "developerOverlays": true, "ads": { "seconds": 0 } }""", "\"ads.seconds\"")]
    [InlineData("""{ "developerOverlays": true, "network": null }""", "\"network\"")]
    [InlineData("""{ "developerOverlays": true, "network": { "pingHosts": [null] } }""", "\"network.pingHosts\"")]
    [InlineData("""{ "developerOverlays": true, "network": { "probePages": ["file:///etc/hosts"] } }""", "\"network.probePages\"")]
    [InlineData("""{ "developerOverlays": true, "store": { "products": { "coinBox": "coin_bag" } } }""", "\"store.products\"")]
    [InlineData("""{ "developerOverlays": true, "app": { "promotedId": "TOO_LONG" } }""", "\"app.promotedId\" is longer than 64 KB")]
    [InlineData("""{ "developerOverlays": true """, "line 1")]
    [InlineData("null", "line 1")]
    [InlineData("", "line 1")]
    public void A_bad_file_gives_one_line_that_says_where_and_the_defaults(string text, string where)
    {
        // An attribute cannot hold a computed string, so the text one character over the limit is
        // put in here.
        var (settings, warnings) = Read(text.Replace("TOO_LONG", new string('x', PrefStore.LongestText + 1)));

        string line = Assert.Single(warnings);
        Assert.StartsWith("settings.json: ", line);
        Assert.Contains(where, line);
        // The rows that hold an object set this to true, so false proves that the good fields of a
        // bad file are dropped too.
        Assert.False(settings.DeveloperOverlays);
    }

    static (Settings, List<string>) Read(string text)
    {
        // The folder is removed on return, after the settings have been read.
        using var folder = new Play().WithFile(SettingsFile.Name, text);
        List<string> warnings = [];
        return (SettingsFile.Read(folder.DataFolder, warnings.Add), warnings);
    }
}
