/*
 * Turns settings.json into a Settings object that has passed every check, or falls back to the
 * defaults. Read first lets the generated SettingsJson parser reject unknown fields, wrong types
 * and nulls, then asks Faults for rules that the types cannot express. The first problem from
 * either stage becomes a single warning. A missing file gives the defaults without a warning.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Flagfall.Platform;

/// <summary>Reads settings.json. A file with anything wrong in it is ignored as a whole, with one line that says where to look.</summary>
public static class SettingsFile
{
    public const string Name = "settings.json";

    const int LongestAdSeconds = 60;
    const string NotAWebPage = "must be an http or https address";

    public static Settings Read(string dataFolder, Action<string> warn)
    {
        var path = Path.Combine(dataFolder, Name);
        if (!File.Exists(path))
        {
            return new Settings();
        }

        string fault;
        try
        {
            using var stream = File.OpenRead(path);
            var settings = JsonSerializer.Deserialize(stream, SettingsJson.Default.Settings) ?? throw new JsonException();
            // Faults runs lazily, so checking stops at the first broken rule, and the order of the
            // rules decides which one is reported.
            if (Faults(settings).FirstOrDefault() is not { } first)
            {
                return settings;
            }

            fault = first;
        }
        catch (JsonException error)
        {
            // A path such as "$.ads.seconds" is reported as "ads.seconds"; a bare "$" or no path
            // takes the second message. LineNumber counts from zero, hence the 1 added. Names from
            // the file may contain line breaks, which would split the warning.
            fault = error.Path is ['$', '.', .. var field]
                ? $"\"{field.ReplaceLineEndings(" ")}\" (line {error.LineNumber + 1}) is unknown or has a wrong value"
                : $"line {(error.LineNumber ?? 0) + 1} is not part of a JSON object with known fields";
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            fault = "the file cannot be opened";
        }

        warn($"{Name}: {fault}; the default settings are used.");
        return new Settings();
    }

    static IEnumerable<string> Faults(Settings settings)
    {
        // When no text is too long, FirstOrDefault gives a tuple of nulls, and the pattern on the
        // field name fails. This rule comes first so that later ones parse only texts of bounded
        // length.
        if (Texts(settings).FirstOrDefault(text => text.Value is { Length: > PrefStore.LongestText }) is ({ } field, _))
        {
            yield return $"\"{field}\" is longer than {PrefStore.LongestText / 1024} KB";
        }

        // The parser also accepts numbers for enums, so 7 would get this far as an undefined
        // AdsState.
        if (!Enum.IsDefined(settings.Build))
        {
            yield return NotOneOf<AdsState>("build");
        }

        if (!Enum.IsDefined(settings.Ads.Answer))
        {
            yield return NotOneOf<AdAnswer>("ads.answer");
        }

        if (!Enum.IsDefined(settings.Consent.Answer))
        {
            yield return NotOneOf<ConsentAnswer>("consent.answer");
        }

        if (settings.Ads.Seconds is < 1 or > LongestAdSeconds)
        {
            yield return $"\"ads.seconds\" must be from 1 to {LongestAdSeconds}";
        }

        if (settings.Network.PingHosts.Any(host => Uri.CheckHostName(host) == UriHostNameType.Unknown))
        {
            yield return "each of \"network.pingHosts\" must be a host name or address";
        }

        if (settings.Network.ProbePages.Any(page => WebAddress.Parse(page) is null))
        {
            yield return $"each of \"network.probePages\" {NotAWebPage}";
        }

        // Empty is allowed here because it means that there is no page to probe. The probe pages
        // above and the store page below have no such exemption.
        if (settings.Network.LookupPage != "" && WebAddress.Parse(settings.Network.LookupPage) is null)
        {
            yield return $"\"network.lookupPage\" {NotAWebPage}";
        }

        if (WebAddress.Parse(settings.App.StorePage) is null)
        {
            yield return $"\"app.storePage\" {NotAWebPage}";
        }

        // StandInStore uses these ids as dictionary keys, and a duplicate would throw there. If
        // two packs share an id, five distinct ids remain out of six and the file is refused.
        var ids = settings.Store.Products.InOrder();
        if (ids.Any(string.IsNullOrWhiteSpace) || ids.Distinct().Count() < ids.Length)
        {
            yield return "\"store.products\" must give each pack an id of its own";
        }
    }

    /// <summary>
    /// Pairs each free text with its field name for the length check, so a new text setting needs
    /// an entry here. A value can be null because the parser does not enforce nullability inside
    /// arrays; the length check skips it, and the host and page rules then reject it.
    /// </summary>
    static IEnumerable<(string Field, string? Value)> Texts(Settings settings)
    {
        var products = settings.Store.Products;
        return
        [
            .. settings.Network.PingHosts.Select(host => ("network.pingHosts", host)),
            .. settings.Network.ProbePages.Select(page => ("network.probePages", page)),
            ("network.lookupPage", settings.Network.LookupPage),
            ("ads.appKey", settings.Ads.AppKey),
            ("ads.nativeUnit", settings.Ads.NativeUnit),
            ("store.revenueToken", settings.Store.RevenueToken),
            .. products.InOrder().Select(id => ("store.products", id)),
            ("app.id", settings.App.Id),
            ("app.promotedId", settings.App.PromotedId),
            ("app.storePage", settings.App.StorePage),
        ];
    }

    static string NotOneOf<T>(string field) where T : struct, Enum => $"\"{field}\" must be one of {string.Join(", ", Enum.GetNames<T>())}";
}

/// <summary>Reads settings.json.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(Settings))]
partial class SettingsJson : JsonSerializerContext;
