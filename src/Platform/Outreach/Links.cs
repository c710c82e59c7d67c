using System.ComponentModel;
using System.Diagnostics;

namespace Flagfall.Platform;

/// <summary>Opens web pages outside the game.</summary>
public interface ILinks
{
    /// <summary>The pages opened in this run.</summary>
    IReadOnlyList<Uri> Opened { get; }

    void Open(string link);
}

/// <summary>Hands http and https addresses, and nothing else, to the system's browser; with nobody at the screen, to no one.</summary>
sealed class BrowserLinks(bool useBrowser) : ILinks
{
    readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(string link)
    {
        if (WebAddress.Parse(link) is not { } address)
        {
            Log.Warning($"Only http and https links are opened, not \"{link}\".");
            return;
        }

        opened.Add(address);
        if (useBrowser)
        {
            Browse(address);
        }
    }

    static void Browse(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could open {address}: {error.Message}");
        }
    }
}
