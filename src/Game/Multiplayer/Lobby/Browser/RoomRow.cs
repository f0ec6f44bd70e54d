namespace Krvl.Game;

/// <summary>A listed room, with its creator's values checked.</summary>
/// <param name="maps">The map's scene name.</param>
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
    public Phrase MapName => Map?.NameKey ?? "room_unknown_map";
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
