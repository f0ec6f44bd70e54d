namespace Krvl.Game;

/// <summary>A listed room, with its creator's values checked.</summary>
/// <param name="maps">The map's scene name, or the name of a player's map.</param>
/// <param name="Mode">Null for a mode that this game does not have.</param>
/// <param name="vremy">One of the times of day of <see cref="RoomSky"/>.</param>
public sealed record RoomRow(
    string name,
    int Players,
    int MaxPlayers,
    string maps,
    bool pass,
    bool micro,
    bool weather,
    ModeDefinition? Mode,
    int vremy
)
{
    public MapDefinition? Map => MapCatalogue.Find(maps);

    /// <summary>A map of the game by its name in the player's language; a player's map by the name its author gave.</summary>
    public Phrase MapName =>
        Map?.NameKey ?? (Mode is { PlaysIn: not null } && maps.Length > 0 ? Phrase.Literal(maps) : "room_unknown_map");
    public bool IsFull => Players >= MaxPlayers;

    public static RoomRow Of(RoomListing room) =>
        new(
            room.Name,
            room.Players,
            room.MaxPlayers,
            room.Properties.Get(RoomKeys.Map, ""),
            room.HasPassword,
            RoomVoice.IsOn(room.Properties.Get(RoomKeys.Voice, "")),
            room.Properties.Get(RoomKeys.Weather, 1) == 1,
            ModeCatalogue.Of(room.Properties),
            room.Properties.Get(RoomKeys.Day, RoomSky.AlwaysDay)
        );
}
