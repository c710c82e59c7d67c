/*
 * Opens real levels in a running game and drags, taps and waits as a player would, then reads the
 * pieces, the solution and the hearts or stars. Open makes a PuzzlePlayer that carries out whole
 * steps given in world points, while finer timing goes straight to the game's pointer through
 * OnScreen. Level and Solution are looked up afresh on each use, because losing a life replaces
 * the level's node. Waits are part of the checks: many assertions hold only during or after a
 * certain animation.
 */
namespace Flagfall.Tests;

/// <summary>The dragging and memory mechanics, played through the pointer by someone who does not know the answers.</summary>
public sealed class DraggingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own game,
    /// and Dispose ends it.
    /// </summary>
    readonly Play game = Play.OnTheMap();

    static Node Level => PuzzleInput.Map!.content!;

    static LevelSolution Solution => Level.Get<LevelSolution>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_press_far_away_drags_the_nearest_piece_which_can_be_caught_on_its_way_home()
    {
        Open("shadows/first-friends");
        var piece = Level.GetAllInChildren<DragableObj>().MinBy(piece => piece.startPoint.X)!;
        // Four units to the left of the leftmost piece, so well off any piece but nearest to that
        // one.
        var finger = piece.startPoint + new Vector2(-4, 1);

        // The finger moves one unit and so must the piece: it keeps its distance from the finger
        // and does not jump to it.
        game.Press(OnScreen(finger)).MoveTo(OnScreen(finger + Vector2.UnitX));
        AssertAt(piece.startPoint + Vector2.UnitX, piece);

        // After 0.15 seconds the piece is still on its way home. The second press must hold it
        // there through a full second, which would otherwise be ample to arrive, as the 0.6
        // seconds after the last release show.
        game.Release().Wait(0.15f).Press(OnScreen(finger));
        var caught = piece.Node.Position;
        game.Wait(1);
        AssertAt(caught, piece);

        game.Release().Wait(0.6f);
        AssertAt(piece.startPoint, piece);
    }

    [Theory]
    [InlineData("choice/heatwave")]
    [InlineData("scales/two-for-one")]
    [InlineData("clear/rock-pool")]
    [InlineData("tap/farm-eggs")]
    public void A_trap_a_wrong_weight_a_keeper_carried_off_or_a_careless_slip_costs_exactly_one_life_and_starts_the_level_over(string id)
    {
        var player = Open(id);
        // Kept in a variable because Level will return the rebuilt node after the life is lost.
        var first = Level;
        player.Perform(Solution.Wrong!());
        game.Wait(4);
        Assert.NotSame(first, Level);
        Assert.Equal((HeartManager.MAX_HEART - 1, false), (HeartManager.Instance.currentHeart, GameController.Instance.isLevelDone));
    }

    [Fact]
    public void Sockets_judge_only_when_the_last_ball_is_let_go_and_then_lock_the_right_and_eject_the_wrong()
    {
        var player = Open("sizes/mouse-to-elephant");
        // In list order the sockets want mouse, dog and elephant. The mouse goes to its own, while
        // the dog and the elephant are put into each other's.
        var sockets = TapToMoveLv31.Instance.listChecks.ConvertAll(socket => socket.Node.Position);
        var (mouse, dog, elephant) = (Find<DragableObjLv31>("mouse"), Find<DragableObjLv31>("dog"), Find<DragableObjLv31>("elephant"));

        // The dog is still rolling into its socket when the elephant is already held over the last one.
        player.Perform([new(mouse.startPoint, sockets[0]), new(dog.startPoint, sockets[2] + new Vector2(1, 1)) { Pause = 0 }]);
        // The elephant is held over its socket for a second without being let go. By then the dog
        // has settled, yet the mouse, though right, is not marked so.
        game.Press(OnScreen(elephant.startPoint)).MoveTo(OnScreen(sockets[1]), pixelsAFrame: 2000).Wait(1);
        Assert.Equal((true, false), (dog.isSet, mouse.isTrue));

        game.Release().Wait(2);
        // Letting go has set off the judging. This drag tries to pull the mouse out of its socket
        // and must fail, since a right ball is locked; the other two are back where they started.
        player.Perform([new(sockets[0], sockets[1])]);
        AssertAt(sockets[0], mouse);
        AssertAt(dog.startPoint, dog);
        AssertAt(elephant.startPoint, elephant);
    }

    [Fact]
    public void A_reversed_row_wants_its_first_thing_on_the_right_a_spare_fits_no_socket_and_a_given_end_takes_its_place()
    {
        Open("stages/letter-in-the-post");
        // A ball and its socket share an id, so this asks which thing the rightmost socket wants.
        var rightmost = TapToMoveLv31.Instance.listChecks.MaxBy(socket => socket.Node.Position.X)!;
        Assert.Equal(Find<DragableObjLv31>("thinking-face").id, rightmost.id);

        Open("sizes/on-wheels");
        // The sled is a ball like the others, but no socket carries its id.
        int sled = Find<DragableObjLv31>("sled").id;
        Assert.Equal(4, TapToMoveLv31.Instance.listChecks.Count);
        Assert.DoesNotContain(TapToMoveLv31.Instance.listChecks, socket => socket.id == sled);

        // The rainbow stands at the end of the row already, and is neither a ball nor a socket.
        Open("stages/storm-brewing");
        var given = Level.Named("emoji/rainbow");
        Assert.Null(given.Find<DragableObjLv31>());
        Assert.Equal(3, TapToMoveLv31.Instance.listChecks.Count);
        Assert.All(TapToMoveLv31.Instance.listChecks, socket => Assert.True(socket.Node.Position.X < given.Position.X));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_glass_finds_either_place_of_what_is_there_twice_but_not_its_look_alike(int twin)
    {
        var player = Open("seek/winter-snowmen");
        var glass = Level.GetInChildren<Piece>();
        var lookAlike = Level.Named("emoji/snowman-without-snow").Position;
        player.Perform([new(glass.Node.Position, lookAlike)]);
        game.Wait(1);
        Assert.False(Solution.IsSolved);

        // Sorting by height gives the two snowmen a fixed order, so that twin 0 and twin 1 are
        // surely different places.
        var places = Level.GetAllInChildren<Token>().Where(token => token.Node.Name == "emoji/snowman").Select(token => token.Node.Position);
        player.Perform([new(glass.Node.Position, places.OrderBy(place => place.Y).ElementAt(twin))]);
        game.Wait(1);
        Assert.True(Solution.IsSolved);
    }

    [Theory]
    [InlineData("baskets/fruit-or-toy", 0, 3)]
    [InlineData("shelves/pets-and-cars", 1, 2)]
    [InlineData("baskets/fruit-or-toy", 4, 1)]
    [InlineData("shelves/pets-and-cars", 4, 1)]
    [InlineData("odd/not-a-fruit", 1, 2)] // in the first levels a rub at what must stay costs a star, not a life
    [InlineData("odd/not-an-animal", 2, 1)]
    public void Each_thing_tried_in_the_wrong_place_costs_a_star_of_the_win_but_never_the_last(string id, int tries, int stars)
    {
        var player = Open(id);
        // A win starts at three stars and each wrong try takes one: 1 try leaves 2, and 2 tries
        // leave 1. Four tries would take it below zero, but the last star stays.
        player.Perform(Solution.Wrong!().Take(tries));
        game.Wait(1);

        // The gauge shows the loss as it happens, not only the win's dialog.
        var lit = Level.Subtree().Where(node => node.Name == "puzzle-menu/star" && node.Opacity > 0.5f);
        Assert.Equal(stars, lit.Count());
        player.Perform(Solution.Right());
        game.Wait(4);
        Assert.Equal((true, stars), (Solution.IsSolved, GameController.Instance.currentStar));
    }

    [Theory]
    [InlineData("jigsaw/band-practice")]
    [InlineData("jigsaw/ski-slope")]
    [InlineData("mend/best-teapot")]
    [InlineData("mend/shattered-world")]
    public void A_stray_piece_tried_where_its_twin_belongs_is_refused_and_still_lies_loose_after_the_win(string id)
    {
        var player = Open(id);
        player.Perform(Solution.Wrong!());
        game.Wait(1);
        player.Perform(Solution.Right());
        game.Wait(3);
        // The stray has no place of its own, so exactly one piece must remain unset even though
        // the level is solved.
        var loose = Level.GetAllInChildren<DragableObj>().Where(piece => !piece.isSetted);
        Assert.Equal((true, 1), (Solution.IsSolved, loose.Count()));
    }

    [Fact]
    public void A_flick_into_the_last_basket_wins_without_another_touch()
    {
        var player = Open("baskets/fruit-or-toy");
        player.Perform(Solution.Right().Take(3));
        // Right gives only the moves still to be made. After three of them one is left, and Single
        // fails if there are more or none.
        var last = Solution.Right().Single().Path;
        // The piece is let go as soon as the quick move ends, and the win must come within 0.2
        // seconds with no further press.
        game.Press(OnScreen(last[0])).MoveTo(OnScreen(last[1]), pixelsAFrame: 2000).Release().Wait(0.2f);
        Assert.True(Solution.IsSolved);
    }

    [Fact]
    public void Creeping_litter_comes_back_into_the_ring_and_the_level_can_still_be_won()
    {
        var player = Open("clear/ant-raid");
        // One move for each piece of litter, so the count tells how much is still in the ring.
        int litter = Solution.Right().Count();
        player.Perform(Solution.Right().Take(litter - 1));
        Assert.Single(Solution.Right());

        // Twenty seconds are enough for all the cleared litter to creep back, so the count returns
        // to the full number.
        game.Wait(20);
        Assert.Equal(litter, Solution.Right().Count());
        player.Solve();
    }

    [Fact]
    public void Cards_turn_back_when_tapped_again_and_rest_while_a_wrong_pair_shows()
    {
        Open("memory/baby-animals");
        // Cards of a pair share a twins value, so after sorting 0 and 1 are a pair, as are 2 and
        // 3, while 0, 2 and 4 all differ.
        var cards = Level.GetAllInChildren<Game.Index>().OrderBy(card => card.twins).ToList();
        int Showing() => cards.Count(card => card.Picture.Scale.X > 0);

        game.Tap(cards[0].Node).Wait(0.3f).Tap(cards[0].Node).Wait(0.3f);
        Assert.Equal(0, Showing());

        // Cards 0 and 2 are a wrong pair, and the tap on card 4 comes while they show, so it must
        // turn nothing.
        game.Tap(cards[0].Node).Tap(cards[2].Node).Tap(cards[4].Node);
        Assert.Equal(2, Showing());

        // Once the wrong pair is down again, 0 and 1 are matched. The last tap on card 0 must not
        // turn it back, so two faces still show and one pair counts.
        game.Wait(0.6f).Tap(cards[0].Node).Tap(cards[1].Node).Wait(0.3f).Tap(cards[0].Node).Wait(0.3f);
        Assert.Equal((2, 1), (Showing(), Level.GetInChildren<Level3>().currentCorrect));
    }

    [Fact]
    public void A_glimpse_shows_every_face_once_and_takes_no_turn_until_the_cards_are_down()
    {
        Open("memory/toy-box");
        var cards = Level.GetAllInChildren<Game.Index>().ToList();
        int Showing() => cards.Count(card => card.Picture.Scale.X > 0.5f);

        game.Tap(cards[0].Node).Wait(1.2f);
        Assert.Equal(cards.Count, Showing());

        // The earlier tap fell within the glimpse and was not taken as a turn. Had it been, more
        // than this one card could be showing now.
        game.Wait(2.5f).Tap(cards[0].Node).Wait(0.3f);
        Assert.Equal(1, Showing());
    }

    [Fact]
    public void A_wrong_pair_changes_places_once_it_has_turned_back()
    {
        Open("memory/world-cup");
        var cards = Level.GetAllInChildren<Game.Index>().OrderBy(card => card.twins).ToList();
        var (one, other) = (cards[0].Node, cards[2].Node);
        // The places are noted before the taps, since the nodes themselves are about to swap.
        var (here, there) = (one.Position, other.Position);

        game.Tap(one).Tap(other).Wait(0.3f);
        // The pair is still showing at 0.3 seconds, so nothing may have moved yet.
        Assert.Equal((here, there), (one.Position, other.Position));

        game.Wait(1);
        Assert.Equal((there, here), (one.Position, other.Position));
    }

    [Fact]
    public void Partners_are_two_pictures_that_make_one_pair()
    {
        Open("memory/favourite-food");
        var pair = Level.GetAllInChildren<Game.Index>().Where(card => card.twins == 0).ToList();
        // The pictures differ although the twins value is the same, so the match has to be judged
        // by twins and not by picture.
        Assert.NotEqual(pair[0].Picture.Get<Image>().Picture, pair[1].Picture.Get<Image>().Picture);

        game.Tap(pair[0].Node).Tap(pair[1].Node).Wait(0.3f);
        Assert.Equal(1, Level.GetInChildren<Level3>().currentCorrect);
    }

    [Theory]
    [InlineData(90, 45)]
    [InlineData(270, 315)]
    public void A_ring_spins_back_the_short_way(float from, float halfway)
    {
        Open("upright/lion-portrait");
        var ring = Level.GetInChildren<DragToRotate>();
        (ring.Node.Rotation, ring.timeEndRot) = (from, 1);
        ring.ResetAngle();
        game.Wait(0.5f);
        // The turn lasts one second, so this is its middle. From 270 the short way leads up
        // through 315 to a full circle; the long way would be near 135. The tolerance of 3 degrees
        // allows for whole frames.
        Assert.Equal(halfway, ring.Node.Rotation, 3f);
        game.Wait(0.6f);
        // Exactly 0 is wanted, even for the ring that turned up towards 360.
        Assert.Equal(0, ring.Node.Rotation);
    }

    [Fact]
    public void No_amount_of_hasty_dragging_leaves_a_level_unwinnable()
    {
        List<string> stuck = [];
        // Reversing first makes DistinctBy keep the last level of each kind instead of the first.
        foreach (var entry in PuzzleCatalogue.MainLine.Reverse().DistinctBy(entry => entry.Kind))
        {
            var player = Open(entry.Id);
            // Kinds without a draggable piece have nothing to be hasty with.
            if (Level.FindInChildren<Piece>() is null)
            {
                continue;
            }

            for (int i = 0; i < 30 && !Solution.IsSolved; i++)
            {
                var from = Rng.Pick(Level.GetAllInChildren<Piece>()).Node.Position;
                // Aims up to one unit beside some collider, so that drops land on, near and
                // between the targets.
                var to = Rng.Pick(Level.GetAllInChildren<Collider>()).Node.Position + Rng.InsideUnitCircle;
                player.Perform([new(Within(from), Within(to)) { Speed = 80, Pause = Rng.Range(0, 0.3f) }]);
            }

            game.Wait(4);
            // Solve throws when it cannot finish, which here means stuck. Levels already won by
            // chance need no check.
            if (!Solution.IsSolved && Record.Exception(player.Solve) is not null)
            {
                stuck.Add(entry.Id);
            }

            game.Wait(3);
        }

        Assert.True(stuck.Count == 0, string.Join(", ", stuck));

        // Keeps both ends of a random drag inside the level's frame.
        static Vector2 Within(Vector2 point) => Vector2.Clamp(point, LevelFrame.Whole.Min, LevelFrame.Whole.Max);
    }

    static T Find<T>(string picture) where T : Piece => Level.Named($"emoji/{picture}").Get<T>();

    /// <summary>
    /// Pieces are placed in world units, but the pointer works in screen coordinates.
    /// </summary>
    static Vector2 OnScreen(Vector2 point) => Camera.Main.WorldToScreen(point);

    static void AssertAt(Vector2 place, Piece piece) => Assert.InRange(Vector2.Distance(place, piece.Node.Position), 0, 0.02f);

    PuzzlePlayer Open(string id)
    {
        var player = new PuzzlePlayer(game);
        player.Open(id);
        return player;
    }
}
