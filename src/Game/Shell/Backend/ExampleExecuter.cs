/*
 * Shows three number fields, each with a button that sends the typed amount to the profile, clan
 * leaderboard or tournament module. Build makes the component first, because the rows need its
 * fields and methods, and then attaches it to the screen. Each adding method does nothing unless
 * its field holds a whole number, and the module's result goes to Tell, which shows an alert. Clan
 * points take one request more, to learn which clan the player is in.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// A developers' example of calling the backend's modules: it adds the points typed into its fields. Experience and
/// tournament points need the operator role.
/// </summary>
public sealed class ExampleExecuter : Component
{
    public string LobbyScene = SceneNames.Garage;
    public required TextField ExpInput;
    public required TextField LeaderboardInput;
    public required TextField TournamentsInput;

    /// <summary>The three fields and their buttons.</summary>
    public static SceneObject Build()
    {
        var script = new ExampleExecuter
        {
            ExpInput = Ui.Field(Phrase.Literal("Experience")),
            LeaderboardInput = Ui.Field(Phrase.Literal("Clan points")),
            TournamentsInput = Ui.Field(Phrase.Literal("Tournament points")),
        };
        var panel = Ui.Panel(
            Ui.Heading(Phrase.Literal("Backend example")),
            Row(script.ExpInput, "Add experience", script.AddExpPoints),
            Row(script.LeaderboardInput, "Add to the clan", script.AddClanLeaderboardPoint),
            Row(script.TournamentsInput, "Add to the tournament", script.AddTournamentPoints),
            Ui.Actions(Ui.Button("back", script.BackToLobby))
        );
        return Ui.Screen(new Dusk(), panel.Wide(640).At(Dock.Centre)).With(script);

        static Widget Row(TextField field, string action, Action add) =>
            Ui.Row(field.Growing(), Ui.Button(Phrase.Literal(action), add).Wide(260));
    }

    public void BackToLobby() => Scenes.Load(LobbyScene);

    public void AddExpPoints()
    {
        if (Number(ExpInput) is { } points)
            QuibModule.Get<QuibProfile>().AddPlayerExp(points, result => Tell(result, "exp"));
    }

    public void AddTournamentPoints()
    {
        if (Number(TournamentsInput) is { } points)
            QuibModule.Get<QuibTournament>().AddTournamentPoint(points, result => Tell(result, "tournament"));
    }

    public void AddClanLeaderboardPoint()
    {
        if (Number(LeaderboardInput) is not { } points)
            return;
        // The leaderboard call needs the clan's id, so the points are sent from the callback of
        // this lookup, with the number parsed before it began.
        QuibModule
            .Get<QuibClan>()
            .ExistInClan(clan =>
            {
                // The alert about having no clan also requires IsSuccess, so that a failed lookup
                // is not taken for an answer that the player has none.
                if (clan.ExistInClan)
                    QuibModule
                        .Get<QuibLeaderboard>()
                        .AddClanStatisticPoint(clan.ClanID, points, result => Tell(result, "clan"));
                else if (clan.IsSuccess)
                    Show("Failed", "You are not exist in any clan");
            });
    }

    /// <summary>
    /// Null stands for text that is not a whole number within the range of int: "12" gives 12 and
    /// "-5" gives -5, but "1.5", an empty field and "3000000000" give null. The invariant culture
    /// keeps this the same whatever the system's language.
    /// </summary>
    private static int? Number(TextField field) =>
        int.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static void Tell(QuibResult result, string kind)
    {
        if (result.IsSuccess)
            Show("Success", $"You are successful add {kind} points");
        else
            Show("Error", result.Error.Message);
    }

    private static void Show(string title, string body) => Ui.Alert(Phrase.Literal(title), Phrase.Literal(body));
}
