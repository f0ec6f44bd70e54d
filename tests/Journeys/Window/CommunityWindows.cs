namespace Krvl.Journeys;

/// <summary>
/// The journeys of the clans, the friends, the salute, the ferry and the driving school with a real window. Like <see cref="MatchWindows"/>
/// and <see cref="WinterWindows"/>, each runs the program with its own server and other games at a real pace, so they
/// take turns with one another.
/// </summary>
[CollectionDefinition(nameof(CommunityWindows))]
public sealed class CommunityWindows;
