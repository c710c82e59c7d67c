/*
 * Serves one fixed answer over a loopback socket from a background thread, and counts the requests
 * for the test's thread to read. Without a status no such thread is started, so clients connect
 * and wait. Dispose closes the listener, which makes the pending accept throw and so ends the
 * thread.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Flagfall.Tests;

/// <summary>A web server on this machine that gives every request the same answer, or with no status none at all.</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known once Start has run.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    int requests;

    public LoopbackServer(int? status, string body = "")
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}/";
        if (status is not null)
        {
            // Length counts characters, which equals the bytes sent while the body is ASCII.
            string answer = $"HTTP/1.1 {status} Test\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";
            new Thread(() => Serve(Encoding.ASCII.GetBytes(answer))) { IsBackground = true }.Start();
        }
    }

    public string Address { get; }
    public int Requests => Volatile.Read(ref requests);

    public void Dispose() => listener.Dispose();

    void Serve(byte[] answer)
    {
        try
        {
            while (true)
            {
                using var client = listener.AcceptTcpClient();
                using var reader = new StreamReader(client.GetStream());
                while (reader.ReadLine() is { Length: > 0 })
                {
                }

                // Counted before the answer is written, so a client that has its answer finds its
                // request in the count.
                Interlocked.Increment(ref requests);
                client.GetStream().Write(answer);
            }
        }
        catch (Exception stopped) when (stopped is SocketException or IOException or InvalidOperationException)
        {
        }
    }
}
