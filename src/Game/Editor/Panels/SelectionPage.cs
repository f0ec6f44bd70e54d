/*
 * Shows the selected prop and sends each change of it to the Selection. The constructor builds the
 * controls once; their callbacks call the Selection, and its Changed event runs Present, which
 * reads the prop afresh and brings the controls in line. Present also runs at the start, to show a
 * selection made before then.
 */
using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>What can be done to the chosen prop: turn, size, copy, remove, and its colour, look and sleep.</summary>
public sealed class SelectionPage : Component
{
    /// <summary>
    /// Each value also names its swatch by six hex digits: 0xC8463C gives "editor_colour_C8463C".
    /// </summary>
    private static readonly uint[] Paints = [0xC8463C, 0xE3A33B, 0x4F8A3C, 0x3C6FB0, 0xEEEEEE, 0x3A3A3A];

    private readonly Selection selection;
    private readonly Label name = Ui.Strong().OneLine();
    private readonly Widget tools;
    private readonly Widget looks = Ui.Row().Spaced(4);
    /// <summary>
    /// Holds the caption and the looks together, so that both hide when there is nothing to choose.
    /// </summary>
    private readonly Widget lookRow;
    private readonly Toggle sleeps = Ui.Toggle();
    private readonly Widget sleepRow;
    private readonly Label none = Ui.Text("editor_select_none").Muted();

    public SelectionPage(Selection selection)
    {
        this.selection = selection;
        sleeps.Changed += isOn => selection.Restyle(look => look with { SleepsAtStart = isOn });
        lookRow = Ui.Column(Ui.Text("editor_prop_look"), looks);
        sleepRow = Ui.FormRow("editor_prop_sleeps", sleeps, "editor_prop_sleeps_note");
        // The two size factors are reciprocals, 1.1 and 1 / 1.1, so one undoes the other but for
        // rounding. The null swatch leads the colours and takes the paint off.
        tools = Ui.Column(
            name,
            Ui.Row(
                    Ui.IconButton(Icons.TurnLeft, "editor_turn_left", () => selection.Turn(-GridSnap.Angle)),
                    Ui.IconButton(Icons.TurnRight, "editor_turn_right", () => selection.Turn(GridSnap.Angle)),
                    Ui.IconButton(Icons.Minus, "editor_smaller", () => selection.Scale(1 / 1.1f)),
                    Ui.IconButton(Icons.Plus, "editor_larger", () => selection.Scale(1.1f))
                )
                .Spaced(Theme.Gap),
            Ui.Row(
                    Ui.Button("editor_help_duplicate", selection.Duplicate, Icons.Copy)
                        .Named("editor_duplicate")
                        .Growing(),
                    Ui.Danger("editor_help_delete", selection.Delete, Icons.Trash).Named("editor_delete").Growing()
                )
                .Spaced(Theme.Gap),
            Ui.Text("editor_prop_colour"),
            Ui.Row([Swatch(null), .. Paints.Select(paint => Swatch(paint))]).Spaced(4),
            lookRow,
            sleepRow
        );
        Root = Ui.Column(Ui.Section("editor_selected"), none, tools).With(this);
        selection.Changed += Present;
    }

    public Widget Root { get; }

    protected override void OnStarted() => Present();

    private Widget Swatch(uint? paint)
    {
        var chip = paint is { } rgb ? Chip(Colour.Hex(rgb)) : Ui.Icon(Icons.Ban, 18);
        // The default for a null paint is not used, since the callback tests paint again and sets
        // a null Colour.
        var colour = paint is { } shade ? Colour.Hex(shade) : default;
        return new Button
        {
            Width = 34,
            Height = 34,
            Looks = Theme.Secondary,
        }
            .Containing(chip.At(Dock.Centre))
            .Named(paint is null ? "editor_colour_own" : $"editor_colour_{paint:X6}")
            .Explained(paint is null ? "editor_colour_own" : "editor_colour")
            .Calling(() =>
                selection.Restyle(look =>
                    look with
                    {
                        Colour = paint is null ? null : new(colour.R, colour.G, colour.B),
                    }
                )
            );
    }

    private static Button Action(Icon icon, Phrase hint, Action clicked) =>
        Ui.IconButton(icon, hint, clicked).Sized(Theme.ControlHeight - 4, Theme.ControlHeight - 4);

    /// <summary>A small square of a colour.</summary>
    public static Widget Chip(Colour colour) =>
        new Widget
        {
            Width = 18,
            Height = 18,
            Look = new(colour, 4),
        }.Untouchable();

    private void Present()
    {
        // Both are switched before the early return, so with no prop the tools keep their old
        // values but are hidden.
        var prop = selection.Prop;
        (none.Shown, tools.Shown) = (prop is null, prop is not null);
        if (prop is null)
            return;
        name.Phrase = PalettePage.NameOf(prop.Resource);
        var model = PaletteModels.Of(prop.Resource);
        // The buttons are made anew each time, as the number of variations depends on the model;
        // without clearing they would pile up.
        looks.Clear();
        for (var variation = 0; variation < model.Variations; variation++)
        {
            // A copy for each turn of the loop, since the lambdas would otherwise share the
            // counter: with 3 variations, each button would set 3.
            var chosen = variation;
            var button = Ui.Button(Phrase.Literal($"{variation + 1}"), () =>
                    selection.Restyle(look => look with { Variation = chosen })
                )
                .Sized(36, 32);
            // A stored variation past the model's count wraps round: 4 with 3 variations marks
            // index 1, the button labelled 2.
            if (variation == prop.Look.Variation % model.Variations)
                button.Styled(Theme.Primary);
            looks.Add(button);
        }
        lookRow.Shown = model.Variations > 1;
        sleepRow.Shown = model.Kind == PropKind.Loose;
        // Silently, so that showing a prop doesn't restyle it through the toggle's own Changed
        // handler.
        sleeps.SetSilently(prop.Look.SleepsAtStart);
    }
}
