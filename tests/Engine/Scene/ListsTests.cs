/*
 * Checks that IndexOfSame and RemoveSame go by reference: Card is a record, so the two cards named
 * "a" are equal, yet the twin must be found at 2 and not 0.
 */
namespace Flagfall.Tests;

public sealed class ListsTests
{
    sealed record Card(string Name);

    [Fact]
    public void A_member_is_found_and_taken_out_by_identity_not_by_equality()
    {
        var (first, twin, other) = (new Card("a"), new Card("a"), new Card("b"));
        List<Card> cards = [first, other, twin];

        Assert.Equal(2, cards.IndexOfSame(twin));
        Assert.True(cards.RemoveSame(twin));
        Assert.Equal([first, other], cards);
        Assert.Same(first, cards[0]);
        Assert.False(cards.RemoveSame(new Card("b")));
        Assert.Equal(-1, cards.IndexOfSame(twin));
    }
}
