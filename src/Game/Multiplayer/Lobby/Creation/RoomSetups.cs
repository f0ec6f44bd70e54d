namespace Krvl.Game;

/// <summary>The rooms that the game makes by itself, and what all rooms have in common.</summary>
public static class RoomSetups
{
    private const int QuickMatchPlayers = 10;

    public static MapDefinition QuickMatchMap => RiverValley.Map;

    /// <summary>What a quick match looks for.</summary>
    public static Properties AnyFreeRide() =>
        new() { [RoomKeys.Kind] = RoomKinds.FreeRide, [Properties.PasswordKey] = "" };

    public static RoomSetup QuickMatch() =>
        Of(Numbered("Room_"), QuickMatchPlayers, RoomKinds.FreeRide, QuickMatchMap, RoomSky.Cycle);

    public static RoomSetup Tutorial() =>
        Of(Numbered("TestMap_"), 2, RoomKinds.Tutorial, DrivingSchool.Map, RoomSky.AlwaysDay) with
        {
            IsVisible = false,
            IsOpen = false,
        };

    /// <summary>A room with weather and without voice.</summary>
    public static RoomSetup Of(string name, int players, string kind, MapDefinition map, int day) =>
        new(name, players)
        {
            Properties = new()
            {
                [RoomKeys.Kind] = kind,
                [RoomKeys.Map] = map.Scene,
                [RoomKeys.Day] = day,
                [RoomKeys.Weather] = 1,
                [RoomKeys.Voice] = "false",
            },
            ListedKeys =
            [
                RoomKeys.Map,
                Properties.PasswordKey,
                RoomKeys.Kind,
                RoomKeys.Day,
                RoomKeys.Voice,
                RoomKeys.Weather,
            ],
        };

    public static string Numbered(string prefix, int limit = 10_000) => $"{prefix}{Chance.Between(0, limit)}";
}
