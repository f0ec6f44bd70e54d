/*
 * Shows a player's card and, for anyone but the moderator, buttons wired to the given actions,
 * which check the moderator's tag again before they act.
 */
namespace Krvl.Game;

/// <summary>One row of the moderator's panel: a player, and the buttons of what may be done to them.</summary>
public sealed class But : Component
{
    public But(ModeratorActions actions)
    {
        Root = Ui.Row(new PlayerCard().Present(actions.Target).Root.Growing())
            .Styled(Theme.Card)
            .Padded(Theme.Gap)
            .With(this);
        if (actions.Target.IsMe)
            return;
        Root.Add(Ui.IconButton(Icons.Advert, "moderator_advert", actions.BanVideoPlayer));
        // Read while the row is built, so a later change of tag leaves the buttons of an existing
        // row as they are.
        if (ModeratorActions.OffersStrongerOnes)
        {
            Root.Containing(
                Ui.IconButton(Icons.Edit, "moderator_rename", actions.ChangeNamePlayer),
                Ui.IconButton(Icons.Lock, "moderator_block_rooms", actions.BlockNewRoom),
                Ui.IconButton(Icons.Chat, "moderator_block_chat", actions.BlockChat)
            );
        }
        Root.Add(Ui.Button("moderator_kick", actions.KickPlayer, Icons.Exit));
        // Asked a second time so that the ban comes last, after the kick.
        if (ModeratorActions.OffersStrongerOnes)
            Root.Add(Ui.Danger("moderator_ban", actions.BanPlayer, Icons.Ban));
    }

    public Widget Root { get; }
}
