using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>The palette: a card with a picture for each prop that a map may hold, the spawn point first.</summary>
public sealed class PalettePage : Component
{
    private readonly ToggleGroup cards = new();

    public PalettePage(PropTool tool)
    {
        var props = MapPalette.Props.Where(prop => prop.Resource != MapPalette.SpawnPointAlias);
        Root = Ui.Column(
                Ui.Section("editor_palette"),
                Ui.Scroll(Ui.Grid(3, props.Select(prop => Card(tool, prop.Resource)))).Growing()
            )
            .Growing()
            .With(this);
    }

    public Widget Root { get; }

    /// <summary>The key of a prop's name: "Objects/Ramp/Low" is "editor_prop_ramp_low".</summary>
    public static string NameOf(string resource) =>
        "editor_prop_" + resource["Objects/".Length..].ToLowerInvariant().Replace('/', '_').Replace(' ', '_');

    private Widget Card(PropTool tool, string resource)
    {
        var card = Ui.CardChoice(
                cards,
                () => tool.Chosen = resource,
                new PropThumbnail(resource),
                Ui.Caption(NameOf(resource)).Centred().Set(it => it.MaxLines = 2)
            )
            .Named(NameOf(resource))
            .Padded(4);
        card.IsOn = resource == tool.Chosen;
        return card;
    }
}
