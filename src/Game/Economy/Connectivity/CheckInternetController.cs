/*
 * Decides whether the player is online and opens the no-internet panel if not. CheckIfHaveInternet
 * asks the device first, so that the blocking page fetch runs only when there is a connection to
 * test.
 */
namespace Flagfall.Game;

/// <summary>The puzzles' connection check: it fetches one page and holds up the frame until it knows.</summary>
public sealed class CheckInternetController : Component
{
    static readonly TimeSpan LookupLimit = TimeSpan.FromSeconds(2);

    public string linkWWWOnline = "";
    public string HtmlLookUpResult_Content = "";
    public bool HtmlLookUpResult_isSuccess;

    public static CheckInternetController Instance => Instances.Get<CheckInternetController>();

    public void CheckIfHaveInternet()
    {
        if (Services.Network.IsConnected)
        {
            CheckIfOnline();
        }
        else
        {
            IsOffline();
        }
    }

    public void CheckIfOnline()
    {
        if (!IsConnected())
        {
            IsOffline();
        }
    }

    public bool IsConnected()
    {
        // Reading Result blocks the calling thread until the fetch ends. A null page counts as a
        // failure.
        var page = Services.Network.Fetch(linkWWWOnline, LookupLimit).Result;
        HtmlLookUpResult_isSuccess = page is { Status: >= 200 and <= 298 };
        // Success always gives one character and failure none, so the length test below follows
        // the status and not the page's content.
        HtmlLookUpResult_Content = HtmlLookUpResult_isSuccess ? ((char)(page?.FirstByte ?? 0)).ToString() : "";
        return HtmlLookUpResult_Content.Length > 0;
    }

    public void IsOffline()
    {
        UINoInternetPanel.instance.SetUp();
        Log.Warning("Checking Internet: Failed");
    }

    protected override void OnCreate() => Instances.Claim(this);
}
