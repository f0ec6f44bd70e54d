/*
 * Draws the state that ModD keeps and holds none of the match itself. ModD creates it, puts Root
 * and Rows into separate screen regions at the start, and calls Show at the end of its frame,
 * after budgets and endings are settled.
 */
using static System.FormattableString;

namespace Krvl.Game;

/// <summary>The tag chase's HUD: who is "it" at the top, with the own budget, and every player's budget as a bar.</summary>
public sealed class ChaseHud : Component
{
    /// <summary>
    /// As many rows as the arena has spawn places. They are made once and reused, and a player past
    /// the 25th gets no row.
    /// </summary>
    private const int Most = 25;

    private readonly ModD chase;
    private readonly Label TextVoda = Ui.Heading().OneLine().Centred().Named("chase_it");
    private readonly Label budget = Ui.Text().OneLine().Centred().Named("chase_budget");
    private readonly (Widget Row, Picture Marker, Label Name, ProgressBar Life)[] PlayerList;

    /// <summary>
    /// Runs inside ModD's own constructor, before the length and budget are read from the room, so
    /// chase is only stored here.
    /// </summary>
    public ChaseHud(ModD chase)
    {
        this.chase = chase;
        Root = Ui.Panel(TextVoda, budget).Padded(12).Spaced(2).Named("chase_hud").With(this);
        PlayerList = [.. Enumerable.Range(0, Most).Select(_ => Row())];
        Rows = Ui.Panel([
                Ui.Row(Ui.Strong("chase_budgets").Growing(), Ui.Icon(Icons.Clock, 16).Tinted(Theme.Muted)),
                .. PlayerList.Select(row => row.Row),
            ])
            .Padded(10)
            .Spaced(2)
            .Named("chase_rows");
    }

    public Widget Root { get; }

    /// <summary>Put up apart from the <see cref="Root"/>, at the side.</summary>
    public Widget Rows { get; }

    /// <summary>
    /// The frame that ends the player's chase still calls this once, which hides Root; HasEnded is
    /// tested first because It may be null by then.
    /// </summary>
    public void Show()
    {
        var it = chase.It;
        if (chase.HasEnded)
            Root.Hide();
        else if (it is null)
            (TextVoda.Phrase, TextVoda.Colour) = ("chase_drawing", Theme.Ink);
        else if (it.IsMe)
            (TextVoda.Phrase, TextVoda.Colour) = ("tivoda", Theme.Danger);
        else
            (TextVoda.Phrase, TextVoda.Colour) = (Phrase.Of("othervoda", it.PlainName), Theme.Ink);
        budget.Phrase = Phrase.Of("chase_your_budget", Invariant($"{Math.Max(0, chase.time):0}"));
        var players = Rooms.Current?.Players ?? [];
        foreach (var (index, row) in PlayerList.Index())
        {
            row.Row.Shown = index < players.Count;
            if (index >= players.Count)
                continue;
            var player = players[index];
            // The own budget is read live; others' are the whole seconds they last published, or
            // the full length if none. With 45 of 180 left the bar stands at 0.25.
            var seconds = player.IsMe ? chase.time : player.Get(ChaseKeys.Budget, chase.Length);
            row.Name.Text = player.DisplayName;
            row.Life.Value = (float)Math.Clamp(seconds / chase.Length, 0, 1);
            row.Life.Tinted(player == it ? Theme.Danger : Theme.Accent);
            row.Marker.Shown = player == it;
        }
    }

    private static (Widget, Picture, Label, ProgressBar) Row()
    {
        var marker = Ui.Icon(Icons.Target, 14).Tinted(Theme.Danger);
        var name = Ui.Name().Set(it => it.IsRich = true).OneLine().Wide(150);
        var life = Ui.Progress();
        var row = Ui.Row(marker, name, life.Growing()).Spaced(6).Padded(new(4, 2)).Hidden();
        return (row, marker, name, life);
    }
}
