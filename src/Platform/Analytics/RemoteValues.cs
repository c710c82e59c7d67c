/*
 * Supplies remote values in two steps: Fetch reads a flat JSON object into one dictionary, and
 * Activate makes that dictionary the one GetString looks in. Until the first Activate, each key
 * gives an empty text. A failed fetch changes neither dictionary.
 */
using System.Text.Json;

namespace Flagfall.Platform;

/// <summary>Values that can be changed after the game has shipped.</summary>
public interface IRemoteValues
{
    void Fetch(Action<FetchStatus> answered);

    /// <summary>Makes the fetched values the ones that <see cref="GetString"/> gives.</summary>
    void Activate();

    /// <summary>Empty when there is no such value.</summary>
    string GetString(string key);
}

/// <summary>How a fetch of the remote values ended.</summary>
public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}

/// <summary>Takes the values from remote-config.json in the data folder, or from the shipped file of that name.</summary>
sealed class RemoteValuesFile(string dataFolder, Settings settings, Mailbox mailbox) : IRemoteValues
{
    const string Name = "remote-config.json";

    Dictionary<string, string> fetched = [];
    Dictionary<string, string> active = [];

    /// <summary>
    /// Without a connection the file is not even opened, and the answer is Failure.
    /// </summary>
    public void Fetch(Action<FetchStatus> answered) =>
        mailbox.Post(() => answered(settings.Network.Connected && TryRead() ? FetchStatus.Success : FetchStatus.Failure));

    /// <summary>
    /// Both fields then share one dictionary. The next fetch replaces its own rather than changing
    /// it, so active values hold until Activate is called again.
    /// </summary>
    public void Activate() => active = fetched;

    public string GetString(string key) => active.GetValueOrDefault(key, "");

    bool TryRead()
    {
        // A file in the data folder takes precedence over the shipped one.
        var replacement = Path.Combine(dataFolder, Name);
        string fault;
        try
        {
            using Stream stream = File.Exists(replacement) ? File.OpenRead(replacement) : new MemoryStream(Content.Read("data/" + Name));
            using var document = JsonDocument.Parse(stream);
            // Assigned only once the whole object has been accepted, so a bad field cannot leave
            // half a set behind.
            fetched = Values(document.RootElement);
            return true;
        }
        catch (JsonException error)
        {
            fault = error.LineNumber is { } line ? $"line {line + 1} is not valid JSON" : error.Message;
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error) || error is InvalidOperationException)
        {
            fault = "the file cannot be read as text";
        }

        Log.Warning($"{Name}: {fault}; the stored values stay.");
        return false;
    }

    static Dictionary<string, string> Values(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the file must hold one JSON object");
        }

        var values = new Dictionary<string, string>();
        foreach (var field in root.EnumerateObject())
        {
            // A number keeps its spelling in the file: 1.50 gives "1.50". Another kind, such as
            // true or null, rejects the whole file, whereas an overlong text costs only its own
            // field.
            var value = field.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number
                ? field.Value.ToString()
                : throw new JsonException($"\"{field.Name}\" must be a text or a number");
            if (value.Length > PrefStore.LongestText)
            {
                Log.Warning($"{Name}: \"{field.Name}\" is longer than {PrefStore.LongestText / 1024} KB; it is ignored.");
                continue;
            }

            // When a name occurs twice, the later accepted value wins.
            values[field.Name] = value;
        }

        return values;
    }
}
