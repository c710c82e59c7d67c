namespace Flagfall.Platform;

/// <summary>The device's connection, and probes of what lies beyond it. A probe never throws, and never outlasts its time limit.</summary>
public interface INetwork
{
    bool IsConnected { get; }

    /// <summary>The round trip in milliseconds, or null when no answer came.</summary>
    Task<int?> Ping(string host, TimeSpan limit);

    /// <summary>The start of a page, or null when no answer came.</summary>
    Task<PageStart?> Fetch(string address, TimeSpan limit);
}

/// <summary>A web page's status code and the first byte of its body, if it has one.</summary>
public sealed record PageStart(int Status, byte? FirstByte);

/// <summary>Tells web addresses from everything else that could be handed to a browser.</summary>
public static class WebAddress
{
    /// <summary>Null unless the text is a whole http or https address.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
