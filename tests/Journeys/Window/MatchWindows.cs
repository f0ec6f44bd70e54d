namespace Krvl.Journeys;

/// <summary>
/// The match modes' journeys with a real window. Each runs the program with its own server and two more games at the
/// room clock's pace, so they take turns with one another rather than crowding the machine together, while the other
/// journeys go on beside them.
/// </summary>
[CollectionDefinition(nameof(MatchWindows))]
public sealed class MatchWindows;
