/*
 * Probes hosts and pages, and turns silence into null. Ping and Fetch only supply the sending
 * step; Probe decides whether anything is sent, runs the step in the background and applies the
 * time limit. Without a connection the result is null, and with a connection but no address it is
 * a ready-made success.
 */
using System.Net.NetworkInformation;

namespace Flagfall.Platform;

/// <summary>Connected unless the settings say otherwise. Probes are real, but one without an address succeeds and sends nothing.</summary>
public sealed class DesktopNetwork(NetworkSettings settings) : INetwork
{
    static readonly PageStart UnaskedPage = new(200, (byte)'.');

    public bool IsConnected => settings.Connected;

    public Task<int?> Ping(string host, TimeSpan limit) => Probe<int?>(host, limit, 0, async cancel =>
    {
        using var ping = new Ping();
        var reply = await ping.SendPingAsync(host, limit, cancellationToken: cancel);
        return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : null;
    });

    public Task<PageStart?> Fetch(string address, TimeSpan limit) => Probe(address, limit, UnaskedPage, async cancel =>
    {
        using var client = new HttpClient();
        // Returning at the headers avoids buffering the whole page, of which one byte is wanted.
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel);
        await using var body = await response.Content.ReadAsStreamAsync(cancel);
        var first = new byte[1];
        // A read of zero bytes means that the body is empty, which gives a null FirstByte beside a
        // valid status.
        return new PageStart((int)response.StatusCode, await body.ReadAsync(first, cancel) > 0 ? first[0] : null);
    });

    Task<T?> Probe<T>(string address, TimeSpan limit, T unasked, Func<CancellationToken, Task<T>> send)
    {
        if (!IsConnected || address.Length == 0)
        {
            // T is int? or PageStart here, so default is null in both cases.
            return Task.FromResult(IsConnected ? unasked : default);
        }

        // Task.Run keeps any blocking part of the probe, such as a name lookup, off the caller's
        // thread.
        return Task.Run(async () =>
        {
            using var timeout = new CancellationTokenSource(limit);
            try
            {
                // Looking up a name cannot be cancelled on every system, so the limit is enforced from outside as well.
                return await send(timeout.Token).WaitAsync(timeout.Token);
            }
            catch (Exception error) when (IsSilence(error))
            {
                return default(T);
            }
        });
    }

    static bool IsSilence(Exception error) =>
        error is OperationCanceledException or HttpRequestException or IOException or PingException or PlatformNotSupportedException
            or ArgumentException;
}
