using Krvl.Game;

namespace Krvl.Harness;

/// <summary>A control that a click would reach, and where on the screen.</summary>
public readonly record struct Choice(Control Control, Vector2 Place)
{
    public SceneObject Owner => Control.Owner;
}

/// <summary>
/// Where a rider heads from the garage: the mode to choose on the garage's card, then the buttons on the way there, by
/// their names, keys or texts. The rider presses the furthest that is shown, unless a choice before it (a map's card)
/// is still off.
/// </summary>
/// <param name="Scene">The scene that it leads to.</param>
public sealed record Outing(string Scene, int Mode, IReadOnlyList<string> Way)
{
    /// <summary>Stands in the way for any map in the community catalogue's list.</summary>
    private const string AnyListedMap = "";

    /// <summary>Play, into the lobby of whatever room of the mode is open, and there the master's start.</summary>
    public static Outing Match(ModeDefinition mode) =>
        new(mode.Lobby!.Scene, mode.Choice!.Number, ["play", "lobby_start"]);

    /// <summary>A room of the rider's own making on a free-ride map.</summary>
    public static Outing FreeRide(string map) =>
        new(map, FreeRideMode.Mode.Choice!.Number, ["rooms_t", "room_create", map, "room_start"]);

    /// <summary>Any map in the catalogue, downloaded if it is not here yet, and played.</summary>
    public static Outing CommunityMap { get; } =
        new(ModsScene.Name, PlayerMapsMode.Number, ["play", AnyListedMap, "maps_download", "maps_play"]);

    public override string ToString() => Scene;

    /// <returns>The next button on the way that a click would reach, or null if none is yet.</returns>
    public Choice? NextStep(IReadOnlyList<Choice> choices, Random luck)
    {
        IReadOnlyList<string> way = Stored.SelectedMode.Value == Mode ? Way : ["mode_card", $"mode_{Mode}"];
        Choice? furthest = null;
        foreach (var name in way)
        {
            var control = name == AnyListedMap ? ListedMap(luck) : WidgetSearch.Find<Control>(name);
            if (control is null)
                continue;
            var step = choices.FirstOrDefault(choice => choice.Control == control);
            if (control is Toggle { IsOn: false })
            {
                // A card scrolled out of sight is brought into it first, as a player scrolls to it.
                if (step.Control is null)
                    ScrollView.Reveal(control);
                return step.Control is null ? null : step;
            }
            if (step.Control is not null)
                furthest = step;
        }
        return furthest;
    }

    private static Control? ListedMap(Random luck) =>
        Scenes.Find<LoadListMaps>() is { IsLoading: false, Shown: [_, ..] listed }
            ? WidgetSearch.Find<Control>(listed[luck.Next(listed.Count)].Name)
            : null;
}
