namespace Krvl.Journeys;

/// <summary>
/// The journeys of the events, clans and friends with a real window. Like <see cref="MatchWindows"/>, each runs the
/// program with its own server and other games at a real pace, so they take turns with one another; the two lines of
/// turns go on side by side.
/// </summary>
[CollectionDefinition(nameof(CommunityWindows))]
public sealed class CommunityWindows;
