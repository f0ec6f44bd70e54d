/*
 * Builds the dialog that lists the players of a finished search. A template fixes the kind of
 * preview at construction, and Draw later fills the one column inside the dialog according to that
 * kind. Each player becomes a row made from the SinglePlayer template, and that row asks the
 * profile service for the name itself, so rows appear first and names follow as replies arrive.
 * The dialog must exist before Draw is called, and its button does no more than hide it.
 */
namespace Krvl.Game;

/// <summary>Shows the players of a match that the server made.</summary>
public interface IMatchmakingPreview
{
    /// <summary>
    /// Replaces the rows shown before. WaitOpponent calls it through this interface right after
    /// opening the window, so it needs no knowledge of which kind it opened.
    /// </summary>
    void Draw(StartMatchResult match);

    /// <summary>Closes the preview: the match is where this road ends.</summary>
    void StartMatch();
}

/// <summary>The players of a match, each on a row of their own, or by team. A duel is two against each other.</summary>
public sealed class MatchmakingPreview : Component, IMatchmakingPreview
{
    /// <summary>
    /// Throws during construction if the template set was not registered, since Get finds no
    /// resource at its path.
    /// </summary>
    private readonly MatchmakingPrefabs Prefabs = QuibScriptable.Get<MatchmakingPrefabs>();
    /// <summary>
    /// Kept apart from the dialog so that Draw can clear and refill the rows without rebuilding
    /// what surrounds them.
    /// </summary>
    private readonly Widget Root_ = Ui.Column().Spaced(Theme.Gap);
    private readonly PreviewKind kind;

    public MatchmakingPreview(PreviewKind kind)
    {
        this.kind = kind;
        Root = Ui.Dialog(
                kind == PreviewKind.Duel ? "quib_match_duel" : "quib_match_found",
                Ui.Text("quib_match_about").Muted(),
                Ui.Scroll(Root_).Named("match_players"),
                Ui.Actions(Ui.Primary("quib_match_ok", StartMatch).Named("match_ok"))
            )
            .Across(560)
            .Named(
                kind switch
                {
                    PreviewKind.Duel => "DuelPreview",
                    PreviewKind.Team => "TeamPreview",
                    _ => "SinglePreview",
                }
            )
            .With(this);
    }

    /// <summary>
    /// Chosen by the template that makes the window, not by the match: Draw trusts it and does not
    /// look at the queue's mode.
    /// </summary>
    public enum PreviewKind
    {
        Duel,
        Single,
        Team,
    }

    public Dialog Root { get; }

    public void Draw(StartMatchResult match)
    {
        Log.Info($"match: {match.Players.Count} players in {match.QueueName}");
        // Without this a second Draw would add its rows below those of the first.
        Root_.Clear();
        switch (kind)
        {
            case PreviewKind.Duel:
                Root_.Add(
                    Ui.Row(
                            Player(match.Players.ElementAtOrDefault(0)),
                            Ui.Heading(Phrase.Literal("VS")).Tinted(Theme.Accent),
                            Player(match.Players.ElementAtOrDefault(1))
                        )
                        .Spaced(Theme.WideGap)
                );
                break;
            case PreviewKind.Team:
                // Groups come in the order in which their first player appears, and players keep
                // their order inside. Those without a team share one group instead of being
                // dropped, because null is turned into an empty key.
                foreach (var team in match.Players.GroupBy(player => player.Team ?? ""))
                    Root_.Add(
                        Ui.Column([Ui.Section(TeamName(team.Key)), .. team.Select(Player)]).Named($"team_{team.Key}")
                    );
                break;
            default:
                foreach (var player in match.Players)
                    Root_.Add(Player(player));
                break;
        }
    }

    public void StartMatch() => Root.Hide();

    /// <summary>
    /// The sum is taken before "is var key", which matches whatever it gets and merely names the
    /// result. "Red" gives "queue_team_red"; if the translations lack that key, the label reads
    /// "Red" as sent.
    /// </summary>
    private static Phrase TeamName(string team) =>
        "queue_team_" + team.ToLowerInvariant() is var key && Translations.Current.Has(key)
            ? key
            : Phrase.Literal(team);

    /// <summary>
    /// Takes null so that a duel with one known player still has a row on both sides; such a row
    /// stays blank and sends no profile request.
    /// </summary>
    private Widget Player(QuibMatchmakingPlayer? player)
    {
        var row = Prefabs.SinglePlayer!.Make();
        if (player is not null)
            row.Get<MatchmakingPreviewPlayer>()!.DrawUser(player);
        return row.Get<Widget>()!;
    }
}

/// <summary>A matched player: their picture and name, as their profile gives them.</summary>
public sealed class MatchmakingPreviewPlayer : Component
{
    private readonly Avatar Avatar = Ui.Avatar(size: 40);
    private readonly Label DisplayName = Ui.Name().Growing();

    public MatchmakingPreviewPlayer() =>
        Root = Ui.ListRow(Avatar, DisplayName).Named("match_player").Growing().With(this);

    public Widget Root { get; }

    /// <summary>
    /// Sends one profile request per row. Until the reply comes, and also when it fails, the row
    /// keeps its blank picture and name; a failure opens no popup here.
    /// </summary>
    public void DrawUser(QuibMatchmakingPlayer player)
    {
        Log.Info($"Player profile {player.ProfileID}");
        QuibModule
            .Get<QuibProfile>()
            .GetPlayerProfile(
                new() { ProfileID = player.ProfileID },
                WhileAlive<QuibGetProfileResult>(profile =>
                {
                    if (!profile.IsSuccess)
                        return;
                    // Avatar and label get the same plain form of the name, so the two agree.
                    var name = ColouredName.Plain(profile.DisplayName);
                    Avatar.Present(name);
                    DisplayName.Text = name;
                })
            );
    }
}
