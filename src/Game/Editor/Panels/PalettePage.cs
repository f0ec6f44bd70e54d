using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// The palette: a card with a picture for each prop that a map may hold, the spawn point first, under the count of
/// props that the map holds besides its spawn point.
/// </summary>
public sealed class PalettePage : Component
{
    private readonly ToggleGroup cards = new();
    private readonly EditorLevel level;
    private readonly Label count = Ui.Caption().Muted().OneLine();

    public PalettePage(PropTool tool, EditorLevel level)
    {
        this.level = level;
        var props = MapPalette.Props.Where(prop => prop.Resource != MapPalette.SpawnPointAlias);
        Root = Ui.Column(
                Ui.Row(Ui.Section("editor_palette").Growing(), count),
                Ui.Scroll(Ui.Grid(3, props.Select(prop => Card(tool, prop.Resource)))).Growing()
            )
            .Growing()
            .With(this);
    }

    public Widget Root { get; }

    protected override void OnStarted()
    {
        level.PropsChanged += ShowCount;
        ShowCount();
    }

    protected override void OnDestroyed() => level.PropsChanged -= ShowCount;

    /// <summary>The props placed, the spawn point left out.</summary>
    private void ShowCount() =>
        count.Phrase = Phrase.Of("editor_palette_count", level.Props.Count(prop => !prop.IsSpawn));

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
