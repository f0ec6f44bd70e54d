namespace Krvl.Journeys;

/// <summary>
/// The winter events' journeys with a real window: the community goal, its boards, the snowmen and the fireworks. Like
/// <see cref="MatchWindows"/> and <see cref="CommunityWindows"/>, each runs the program with its own server and other
/// games at a real pace, so they take turns with one another; the three lines of turns go on side by side, each
/// about as long as the others.
/// </summary>
[CollectionDefinition(nameof(WinterWindows))]
public sealed class WinterWindows;
