namespace Krvl.Journeys;

/// <summary>
/// The journeys of the clans, the friends, the salute and the ferry with a real window. Like <see cref="MatchWindows"/>
/// and <see cref="WinterWindows"/>, each runs the program with its own server and other games at a real pace, so they
/// take turns with one another.
/// </summary>
[CollectionDefinition(nameof(CommunityWindows))]
public sealed class CommunityWindows;
