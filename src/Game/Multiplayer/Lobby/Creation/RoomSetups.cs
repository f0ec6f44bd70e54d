namespace Krvl.Game;

/// <summary>What all rooms have in common. Each mode's own rooms are in its <see cref="ModeDefinition"/>.</summary>
public static class RoomSetups
{
    /// <summary>The room that the game opens for the mode by itself. Nobody else can see or enter an offline one.</summary>
    public static RoomSetup New(ModeDefinition mode)
    {
        var plan = mode.NewRoom;
        var setup = Of(Numbered(plan.Prefix), plan.Players, mode, plan.Map, plan.Day);
        return mode.IsOffline ? setup with { IsVisible = false, IsOpen = false } : setup;
    }

    public static string Numbered(string prefix, int limit = 10_000) => $"{prefix}{Chance.Between(0, limit)}";

    // The one place that writes a room's kind.
#pragma warning disable RS0030

    /// <summary>What a quick match for the mode looks for.</summary>
    public static Properties QuickMatch(ModeDefinition mode) =>
        new(mode.QuickMatch ?? throw new ArgumentException("The mode has no quick match.", nameof(mode)))
        {
            [RoomKeys.Kind] = mode.Kind,
            [Properties.PasswordKey] = "",
        };

    /// <summary>A room with weather and without voice.</summary>
    public static RoomSetup Of(string name, int players, ModeDefinition mode, MapDefinition map, int day) =>
        Of(name, players, mode, map.Scene, day);

    /// <param name="map">What the room list shows as its map: a scene's name, or a community map's.</param>
    public static RoomSetup Of(string name, int players, ModeDefinition mode, string map, int day) =>
        new(name, players)
        {
            Properties = new(mode.RoomProperties)
            {
                [RoomKeys.Kind] = mode.Kind,
                [RoomKeys.Map] = map,
                [RoomKeys.Day] = day,
                [RoomKeys.Weather] = 1,
                [RoomKeys.Voice] = "false",
            },
            ListedKeys =
            [
                RoomKeys.Map,
                Properties.PasswordKey,
                RoomKeys.Kind,
                .. mode.RoomProperties.Keys,
                RoomKeys.Day,
                RoomKeys.Voice,
                RoomKeys.Weather,
            ],
        };
#pragma warning restore RS0030
}
