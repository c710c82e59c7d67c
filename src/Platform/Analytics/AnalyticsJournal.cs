/*
 * Writes analytics events and attributed revenue to one shared file, analytics.jsonl. The public
 * methods only choose a service name, an event name and parameters; Write turns them into a JSON
 * object, in which the "service" field tells the two sources apart.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Flagfall.Platform;

/// <summary>Stands in for analytics and attribution: a line of JSON for each event, in a bounded file that stays on this machine.</summary>
sealed class AnalyticsJournal(string dataFolder, Mailbox mailbox) : IAnalytics, IAttribution, IDisposable
{
    readonly LogFile file = new(Path.Combine(dataFolder, "analytics.jsonl"));

    public void CheckDependencies(Action<DependencyStatus> answered) => mailbox.Post(() => answered(DependencyStatus.Available));

    public void EnableCollection() => Write("analytics", "collection_enabled");

    public void LogEvent(string name, params ReadOnlySpan<(string Name, object Value)> parameters) => Write("analytics", name, parameters);

    /// <summary>
    /// A purchase of 1.99 gives "service":"attribution", "event":"purchase_revenue" and
    /// "value":1.99, with the token and currency as texts.
    /// </summary>
    public void TrackPurchase(string eventToken, double amount, string currencyCode) =>
        Write("attribution", "purchase_revenue", ("token", eventToken), ("value", amount), ("currency", currencyCode));

    public void TrackAdRevenue(string source, double amount, string currencyCode) =>
        Write("attribution", "ad_revenue", ("source", source), ("value", amount), ("currency", currencyCode));

    public void Dispose() => file.Dispose();

    void Write(string service, string name, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds text back until it is flushed, which disposing does; the block must
        // therefore end before the buffer is read. Without indentation, and with line breaks in
        // texts escaped, each event stays on one line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.Now);
            json.WriteString("service", service);
            json.WriteString("event", name);
            foreach (var (key, value) in parameters)
            {
                // Only int and double become JSON numbers. Other types are written as text: a long
                // 3 becomes "3", and true becomes "True".
                switch (value)
                {
                    case int whole: json.WriteNumber(key, whole); break;
                    case double real: json.WriteNumber(key, real); break;
                    default: json.WriteString(key, value.ToString()); break;
                }
            }

            json.WriteEndObject();
        }

        file.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }
}
