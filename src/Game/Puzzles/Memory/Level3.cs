namespace Flagfall.Game;

/// <summary>A picture, and the pair that it belongs to.</summary>
public sealed record ImgInfo(Picture sprite, int twins);

/// <summary>A memory card: a node with a button and an image, whose first child is its picture.</summary>
public sealed class Index : Component
{
    public int twins;
    public int index;

    /// <summary>Its pair has been found.</summary>
    public bool isUse;

    public Node Picture => Node.Children[0];
}

/// <summary>Memory pairs: turn the cards, this node's children, two at a time until every pair is found.</summary>
public sealed class Level3 : BaseLevel
{
    const float TurnSeconds = 0.2f;
    const float GlimpseSeconds = 0.3f;
    const float WinDelay = 1;

    /// <summary>The pictures that a deal draws from.</summary>
    public Picture[] fullList;

    /// <summary>When set, what the second card of each pair shows in place of the picture of the same index in the full list.</summary>
    public Picture[]? partnerList;

    /// <summary>Half the number of cards.</summary>
    public int totalTwins;

    public Picture startCard, openCard;
    public Action<Index>? onTurned, onFound;

    public int currentCorrect;
    public bool canClick = true;

    /// <summary>The card that lies open, waiting for a second.</summary>
    public Index? first;

    public void OnClickCardBtn(int index)
    {
        Drags.PlayAppear();
        if (!canClick)
        {
            return;
        }

        var card = Node.Children[index].Get<Index>();
        var other = first;
        first = other is null ? card : null;
        Turn(card, faceUp: card != other);
        if (other is null)
        {
            Log.Info("ec 1");
        }
        else if (other == card)
        {
            Log.Info("ec 2");
        }
        else if (other.twins != card.twins)
        {
            Log.Info("ec 3");
            Run(Show(other, card));
        }
        else
        {
            Log.Info("ec 4");
            Keep(other);
            Keep(card);
            if (++currentCorrect == totalTwins)
            {
                FinishLevel(WinDelay);
            }
        }
    }

    protected override void OnStart()
    {
        var pairs = fullList.Zip(partnerList ?? fullList).ToArray();
        MixArray.Shuffle(pairs);
        ImgInfo[] imgInfoList = [.. Enumerable.Range(0, 2 * totalTwins).Select(place =>
            new ImgInfo(place % 2 == 0 ? pairs[place / 2].First : pairs[place / 2].Second, place / 2))];
        MixArray.Shuffle(imgInfoList);
        foreach (var (place, info) in imgInfoList.Index())
        {
            var card = Node.Children[place].Get<Index>();
            (card.twins, card.index) = (info.twins, place);
            card.Picture.Scaled(0).Get<Image>().Picture = info.sprite;
        }
    }

    IEnumerable<Wait> Show(Index one, Index other)
    {
        canClick = false;
        yield return Wait.Seconds(GlimpseSeconds);
        one.Picture.ScaleTo(0, TurnSeconds);
        other.Picture.ScaleTo(0, TurnSeconds);
        yield return Wait.Seconds(TurnSeconds);
        Turn(one, faceUp: false);
        Turn(other, faceUp: false);
        canClick = true;
    }

    void Turn(Index card, bool faceUp)
    {
        card.Picture.CancelTweens();
        card.Picture.ScaleTo(faceUp ? 1 : 0, TurnSeconds);
        card.Node.Get<Image>().Picture = faceUp ? openCard : startCard;
        onTurned?.Invoke(card);
    }

    void Keep(Index card)
    {
        card.isUse = true;
        card.Node.Get<Button>().Interactable = false;
        onFound?.Invoke(card);
    }
}
