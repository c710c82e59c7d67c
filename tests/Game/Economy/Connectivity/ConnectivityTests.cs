/*
 * Checks how the game decides whether it is online, by pointing its settings at loopback servers
 * with chosen answers. There are two routes: the lookup of CheckInternetController, which opens a
 * dialog on failure, and CheckInternet of MasterControl, which Probe starts and waits for. The
 * servers count their requests, so a test also sees how often a page was asked. The last test
 * plays a first conquest under NetworkWatch to show that a game with default settings connects
 * nowhere.
 */
using System.Diagnostics.Tracing;

namespace Flagfall.Tests;

/// <summary>Run apart from the other tests: the probes have real time limits, which a busy machine would miss.</summary>
[CollectionDefinition(nameof(ConnectivityTests), DisableParallelization = true)]
[Collection(nameof(ConnectivityTests))]
public sealed class ConnectivityTests
{
    /// <summary>
    /// A 204 passes with an empty body while 299 fails, so a status below 300 is not enough. The
    /// null row is a server that stays silent.
    /// </summary>
    [Theory]
    [InlineData(200, "hello", true)]
    [InlineData(204, "", true)]
    [InlineData(299, "hello", false)]
    [InlineData(500, "sorry", false)]
    [InlineData(null, "", false)]
    public void The_lookup_opens_the_dialog_unless_the_page_answers_well(int? status, string body, bool online)
    {
        using var server = new LoopbackServer(status, body);
        using var game = Play.WithSettings(("network.lookupPage", $"\"{server.Address}\""));

        game.Do(CheckInternetController.Instance.CheckIfHaveInternet).Wait(0.5f);

        Assert.Equal(!online, game.Sees("\"No connection\""));
    }

    [Fact]
    public void Without_a_network_nothing_is_sent_and_the_dialog_holds_the_puzzle_until_it_is_closed()
    {
        using var server = new LoopbackServer(200);
        using var game = Play.WithSettings(("network.lookupPage", $"\"{server.Address}\""), ("network.connected", "false"));

        game.Do(CheckInternetController.Instance.CheckIfHaveInternet).Wait(0.5f);
        Assert.Equal((0, false), (server.Requests, GameController.Instance.canTap));

        game.Tap("Close").Wait(0.5f);
        Assert.True(GameController.Instance.canTap);
    }

    /// <summary>
    /// One byte of body is enough, even under status 500 as in the first row. In the last row the
    /// second page is asked twice before the hub gives up.
    /// </summary>
    [Theory]
    [InlineData("a", "b", true, 0)]
    [InlineData("", "b", true, 1)]
    [InlineData("", "", false, 2)]
    public void The_hub_tries_its_pages_until_one_sends_a_byte(string firstBody, string secondBody, bool online, int secondRequests)
    {
        using LoopbackServer first = new(500, firstBody), second = new(200, secondBody);
        using var game = Play.WithSettings(("network.probePages", $"[\"{first.Address}\", \"{second.Address}\"]"));

        Assert.Equal(online, Probe(game));
        Assert.Equal((1, secondRequests), (first.Requests, second.Requests));
    }

    [Fact]
    public void The_hub_gives_up_on_silence_and_takes_its_waiting_panel_away()
    {
        using var silent = new LoopbackServer(status: null);
        using var game = Play.WithSettings(("network.probePages", $"[\"{silent.Address}\"]"));
        bool askedForPatience = false;
        // The panel is gone by the time Probe returns, so it is looked for at each step and
        // remembered.
        game.Stepped += () => askedForPatience |= Controller.Instance.pleaseWaitPanel.Active;

        Assert.False(Probe(game));
        Assert.Equal((true, false), (askedForPatience, Controller.Instance.pleaseWaitPanel.Active));
    }

    [Fact]
    public void A_first_conquest_opens_no_connection()
    {
        // Made before the game so that it hears the start too. It listens to the whole process, so
        // a connection by a test running alongside would be counted.
        using var watch = new NetworkWatch();
        using (var game = new Play())
        {
            ConquerFirstLand(game);
            Assert.True(Probe(game) && CheckInternetController.Instance.IsConnected());
        }

        Assert.Empty(watch.Seen);

        // The watch would have noticed.
        using var server = new LoopbackServer(200);
        using var probing = Play.WithSettings(("network.lookupPage", $"\"{server.Address}\""));
        CheckInternetController.Instance.IsConnected();
        Assert.NotEmpty(watch.Seen);
    }

    static void ConquerFirstLand(Play game)
    {
        game.Start().Tap("Accept").Until("Confirm").Tap("Confirm").Until("Attack").Tap("Attack");
        string[] moves = ["GotIt", "Spawn0", "UpgradeFood", "Skill"];
        // Ends when a second level is unlocked; the limit keeps a battle that is not won from
        // looping for ever.
        for (int turn = 0; turn < 300 && PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) == 1; turn++)
        {
            game.Wait(1);
            // Where is lazy, so a control is looked for after the previous tap, which may have
            // hidden it.
            foreach (string move in moves.Where(game.Sees))
            {
                game.Tap(move);
            }
        }

        // Whatever follows the victory is taken as it comes, until the map is free again.
        for (int turn = 0; turn < 60 && !game.Wait(1).Sees("Attack"); turn++)
        {
            if (game.Controls() is [.., var last])
            {
                game.Tap(last.Point);
            }
        }

        game.Until("Attack", 1);
        Assert.Equal(2, PrefInfo.GetTotalUnlockedLevel(GameMode.Classic));
    }

    /// <summary>
    /// Starts the hub's check and steps the game until the callback has answered. Null means no
    /// answer yet, which keeps silence apart from a false.
    /// </summary>
    static bool Probe(Play game)
    {
        bool? online = null;
        MasterControl.Instance.CheckInternet(answer => online = answer, useWaitingUI: true);
        game.Wait(2);

        // Frames are stepped far faster than a real server answers.
        game.Until(() => SpinWait.SpinUntil(() => online is not null, millisecondsTimeout: 10));
        return online!.Value;
    }

    /// <summary>Hears of every connection and every lookup of a name in this process.</summary>
    sealed class NetworkWatch : EventListener
    {
        /// <summary>
        /// Initialisers run before the base constructor, which already reports existing sources, so
        /// the queue is there in time. It is concurrent because events arrive on the threads that
        /// raise them.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentQueue<string> Seen { get; } = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name is "System.Net.Sockets" or "System.Net.NameResolution")
            {
                EnableEvents(source, EventLevel.Informational);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            // Start events count an attempt even if it fails later.
            if (written.EventName is "ConnectStart" or "ResolutionStart")
            {
                Seen.Enqueue(written.EventName);
            }
        }
    }
}
