namespace Flagfall.Playtest;

/// <summary>The real game, played through the pointer on a stepped clock.</summary>
public sealed partial class Play;
