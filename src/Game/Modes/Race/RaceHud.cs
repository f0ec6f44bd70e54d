/*
 * Builds two widgets once and then rewrites them as SquidGame drives it. Each frame up to the
 * start goes to ShowWaiting, whose last call swaps the count for the lamp and clock; after that
 * ShowClock runs each frame until the player's own finish, and ShowLight at each change of light.
 * UpdatePlayerList refills a fixed set of rows every second. RaceFinishPanel formats its times
 * with Clock too, so they read alike in both.
 */
using static System.FormattableString;

namespace Krvl.Game;

/// <summary>
/// The race's own HUD: the doll's lamp, the race clock and the count at the top, and the standings, nearest to the
/// finish first, with each player's times sent back.
/// </summary>
public sealed class RaceHud : Component
{
    /// <summary>
    /// The rows are made up front and reused; players past the last one are not listed.
    /// </summary>
    private const int Rows = 25;
    private const float LampSize = 44;

    /// <summary>
    /// Needs an entry for each TypeGame, since ShowLight indexes it and a missing key throws.
    /// </summary>
    private static readonly Dictionary<SquidGame.TypeGame, Colour> LampColours = new()
    {
        [SquidGame.TypeGame.Green] = new(0, 1, 0),
        [SquidGame.TypeGame.Yeelow] = new(1, 0.92156863f, 0.015686275f),
        [SquidGame.TypeGame.Red] = new(1, 0, 0),
    };

    private readonly SquidGame race;
    private readonly Widget lamp = new Widget().Sized(LampSize, LampSize).Named("race_lamp");
    private readonly Label lightName = Ui.Strong().OneLine().Named("race_light");
    private readonly Label stopwatchUI = Ui.Heading().OneLine().Named("race_clock");
    private readonly Label timerText = Ui.Heading().OneLine().Centred().Named("race_count");
    private readonly Label waiting = Ui.Text().Centred().Named("race_waiting");
    private readonly Widget racing;
    private readonly (Widget Row, Label Place, Label Name, Label Deaths)[] listPlayersUI;

    public RaceHud(SquidGame race)
    {
        this.race = race;
        racing = Ui.Row(lamp, Ui.Column(lightName, stopwatchUI).Spaced(0)).Spaced(12).Hidden();
        Root = Ui.Panel(racing, timerText, waiting).Padded(12).Spaced(4).Named("race_hud").With(this);
        listPlayersUI = [.. Enumerable.Range(0, Rows).Select(_ => Row())];
        Standings = Ui.Panel([
                Ui.Row(Ui.Strong("race_standings").Growing(), Ui.Icon(Icons.Flag, 16).Tinted(Theme.Muted)),
                .. listPlayersUI.Select(row => row.Row),
            ])
            .Padded(10)
            .Spaced(2)
            .Named("race_standings");
        ShowLight(SquidGame.TypeGame.Red);
    }

    public Widget Root { get; }

    /// <summary>Put up apart from the <see cref="Root"/>, since the standings stay when the lamp goes at the finish.</summary>
    public Widget Standings { get; }

    /// <summary>Before the start: the wait at the barrier, then the count from 3.</summary>
    public void ShowWaiting(double secondsLeft)
    {
        // With LeadIn at 3, 10 seconds left shows a wait of 7, and in the last 3 seconds the count
        // takes over.
        var isCounting = secondsLeft <= SquidGame.LeadIn;
        waiting.Shown = !isCounting;
        timerText.Shown = isCounting;
        waiting.Phrase = Phrase.Of("race_waiting", Math.Max(0, (int)Math.Ceiling(secondsLeft - SquidGame.LeadIn)));
        // Rounds down and adds one, so 2.4 seconds shows 3 and 0.5 shows 1.
        timerText.Text = Invariant($"{Math.Max(0, Math.Floor(secondsLeft % 60)) + 1:0}");
        // SquidGame calls this with the same clock reading that it then tests for the release, so
        // the last call arrives with 0 or less. Without that call the lamp and clock would stay
        // hidden.
        if (secondsLeft <= 0)
            (waiting.Shown, timerText.Shown, racing.Shown) = (false, false, true);
    }

    public void ShowClock(double seconds) => stopwatchUI.Text = Clock(seconds);

    public void ShowLight(SquidGame.TypeGame light)
    {
        lamp.Look = new(LampColours[light], Radius: LampSize / 2) { Shadow = 8 };
        lightName.Phrase = light switch
        {
            SquidGame.TypeGame.Green => "race_green",
            SquidGame.TypeGame.Yeelow => "race_yellow",
            _ => "race_red",
        };
        lightName.Tinted(LampColours[light]);
    }

    /// <summary>Those who finished in their order, then the others by their distance to the finish.</summary>
    public void UpdatePlayerList()
    {
        var cars = Scenes.Active<CarNetwork>().ToList();
        var finished = race.Finishers.Where(player => player.Room is not null).ToList();
        // A car at z -300 is 150 m from the line and comes before one at -400, which is 250 m off.
        // A player whose car is not in the scene goes last.
        var others =
            from player in Rooms.Current?.Players ?? []
            where !finished.Contains(player)
            let car = cars.FirstOrDefault(each => each.PV.Player == player)
            orderby car is null ? float.MaxValue : RaceTrack.FinishLine - car.Owner.Position.Z
            select player;
        // The finishers must come first, as the loop below tells them from the others by index
        // alone.
        var order = finished.Concat(others).ToList();
        foreach (var (index, row) in listPlayersUI.Index())
        {
            row.Row.Shown = index < order.Count;
            // Goes on rather than stops, so that rows left over from players who have gone are
            // hidden too.
            if (index >= order.Count)
                continue;
            var player = order[index];
            var hasFinished = index < finished.Count;
            row.Place.Text = Invariant($"{index + 1}");
            row.Place.Tinted(hasFinished ? Theme.Money : Theme.Muted);
            row.Name.Text = player.DisplayName;
            row.Deaths.Text = Invariant($"{player.Get(RaceKeys.Deaths, 0)}");
            row.Row.Look = player.IsMe ? new(Theme.Accent.WithAlpha(0.18f), Radius: 6) : default;
        }
    }

    /// <summary>Minutes and seconds, as "01:05".</summary>
    public static string Clock(double seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        // Fractions are cut, not rounded, and hours run on in the minutes: 65.9 gives 01:05 and
        // 3725 gives 62:05.
        return Invariant($"{(int)time.TotalMinutes:00}:{time.Seconds:00}");
    }

    private static (Widget, Label, Label, Label) Row()
    {
        var place = Ui.Strong().OneLine().Wide(24);
        var name = Ui.Name().Set(it => it.IsRich = true).OneLine().Growing();
        var deaths = Ui.Caption().OneLine().Wide(28);
        var row = Ui.Row(place, name, Ui.Icon(Icons.Reverse, 14).Tinted(Theme.Danger), deaths)
            .Spaced(6)
            .Padded(new(4, 2))
            .Hidden();
        return (row, place, name, deaths);
    }
}
