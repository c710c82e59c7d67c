/*
 * Finds out whether the internet can really be reached. At startup the hosts are pinged in turn to
 * find the quickest, and a later probe pings that one and then fetches pages until one answers.
 * The result goes to a callback, with an optional wait notice meanwhile.
 */
namespace Flagfall.Game;

// The probe that tells a network that is merely present from one that reaches the internet.
public sealed partial class MasterControl
{
    const float ProbeDelay = 2;
    const float PatienceSeconds = 0.3f;

    static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(5);

    public string[] hosts = [];
    public string[] probePages = [];
    public string bestHost = "";

    public void CheckInternet() => CheckInternet(_ => { }, useWaitingUI: false);

    public void CheckInternet(Action<bool> callback, bool useWaitingUI) => Run(Probe(callback, useWaitingUI));

    IEnumerable<Wait> FindBestHost()
    {
        // The first host stands until a ping succeeds, so a probe that runs during the search
        // already has one to use.
        bestHost = hosts.FirstOrDefault("");
        int pingTime = int.MaxValue;
        foreach (string host in hosts)
        {
            var ping = Services.Network.Ping(host, ProbeLimit);
            yield return Wait.Until(() => ping.IsCompleted);
            if (ping.Result is { } time && time < pingTime)
            {
                (bestHost, pingTime) = (host, time);
            }
        }

        Log.Info("Ping Host: " + bestHost);
    }

    IEnumerable<Wait> Probe(Action<bool> callback, bool useWaitingUI)
    {
        yield return Wait.RealSeconds(ProbeDelay);
        if (!Services.Network.IsConnected)
        {
            callback(false);
            yield break;
        }

        var notice = useWaitingUI ? Run(AskForPatience()) : null;
        var ping = Services.Network.Ping(bestHost, ProbeLimit);
        yield return Wait.Until(() => ping.IsCompleted);

        bool online = false;
        // The condition is tested before each page: a failed ping skips them all, and the first
        // answer ends the loop.
        foreach (string page in PagesToTry().TakeWhile(_ => ping.Result is not null && !online))
        {
            var fetch = Services.Network.Fetch(page, ProbeLimit);
            yield return Wait.Until(() => fetch.IsCompleted);
            online = fetch.Result?.FirstByte is not null;
        }

        if (notice is not null)
        {
            // Stopped before the panel is hidden, or a notice still in its 0.3 second delay would
            // appear after the probe is over.
            notice.Stop();
            ShowPleaseWait(false);
        }

        callback(online);
    }

    /// <summary>
    /// The second page gets two tries: a, b, c becomes a, b, b, c.
    /// </summary>
    string[] PagesToTry() => probePages switch
    {
        [] => [""],
        [var first, var second, .. var rest] => [first, second, second, .. rest],
        _ => probePages,
    };

    static IEnumerable<Wait> AskForPatience()
    {
        yield return Wait.RealSeconds(PatienceSeconds);
        ShowPleaseWait(true);
    }

    static void ShowPleaseWait(bool show) => Controller.Instance.pleaseWaitPanel.Active = show;
}
