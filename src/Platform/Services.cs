namespace Flagfall.Platform;

/// <summary>The services that a phone would give the game.</summary>
public static partial class Services;
