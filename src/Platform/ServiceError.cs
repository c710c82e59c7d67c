namespace Flagfall.Platform;

/// <summary>Why a service could not do what it was asked.</summary>
public sealed record ServiceError(int Code, string Message)
{
    public static readonly ServiceError Offline = new(1, "there is no network");
    public static readonly ServiceError NoFill = new(2, "no ad is available");
    public static readonly ServiceError Simulated = new(3, $"{SettingsFile.Name} asks for this failure");

    public override string ToString() => $"{Message} (code {Code})";
}
