namespace Krvl.Game;

/// <summary>One row of the moderator's panel: a player, and the buttons of what may be done to them.</summary>
public sealed class But : Widget
{
    public But(ModeratorActions actions)
    {
        (Layout, Gap) = (Layout.Row, Theme.Gap);
        this.Styled(Theme.Card).Padded(Theme.Gap).Add(new PlayerCard().Present(actions.Target).Growing());
        if (actions.Target.IsMe)
            return;
        Add(Ui.IconButton(Icons.Advert, "moderator_advert", actions.BanVideoPlayer));
        if (ModeratorActions.OffersStrongerOnes)
        {
            this.Containing(
                Ui.IconButton(Icons.Edit, "moderator_rename", actions.ChangeNamePlayer),
                Ui.IconButton(Icons.Lock, "moderator_block_rooms", actions.BlockNewRoom),
                Ui.IconButton(Icons.Chat, "moderator_block_chat", actions.BlockChat)
            );
        }
        Add(Ui.Button("moderator_kick", actions.KickPlayer, Icons.Exit));
        if (ModeratorActions.OffersStrongerOnes)
            Add(Ui.Danger("moderator_ban", actions.BanPlayer, Icons.Ban));
    }
}
