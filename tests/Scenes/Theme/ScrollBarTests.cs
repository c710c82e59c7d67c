namespace Flagfall.Tests;

public sealed class ScrollBarTests
{
    // The shop's hats run on below the shelves and its coins do not: the bar is there for the one and not for the other.
    [Fact]
    public void The_shops_scroll_bar_shows_only_where_there_is_something_to_scroll()
    {
        using var game = Play.OnTheMap(coins: 14423, level: 3);
        game.Tap("Shop").Wait(0.6f);
        var bar = Instances.Find<ShopPanel>()!.Node.GetAllInChildren<Image>().Single(image => image.Node.Name == "ScrollBar").Node;
        Assert.Equal(1, bar.Opacity);

        game.Tap("GoldTab").Wait(0.6f);
        Assert.Equal(0, bar.Opacity);
        game.Tap("SkinsTab").Wait(0.6f);
        Assert.Equal(1, bar.Opacity);
    }
}
