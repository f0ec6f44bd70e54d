namespace Krvl.Game;

/// <summary>What a moderator can do to the owner of one car. Each action first has the moderator's own tag read again.</summary>
public sealed class ModeratorActions(RoomView car)
{
    public static bool OffersStrongerOnes =>
        GameManager.instance is { Moderation.tag_player_my: Moderation.Senior, Flags.isAdminPanel: true };

    public RoomPlayer Target { get; } = car.Player;

    public void KickPlayer() => Send(nameof(ModeratorCalls.KickPlayer), StatisticNames.ModeratorKicks);

    public void BanVideoPlayer() => Send(nameof(ModeratorCalls.BanVideoPrinuzd));

    public void ChangeNamePlayer() => Send(nameof(ModeratorCalls.ChangeNamePlayerRPC));

    public void BlockNewRoom() => Send(nameof(ModeratorCalls.BlockRoomRPC), StatisticNames.ModeratorRoomBlocks);

    public void BlockChat() => Send(nameof(ModeratorCalls.BlockChatRPC), StatisticNames.ModeratorChatBlocks);

    public void BanPlayer() => CheckTag(() => new BanForm(Target, Ban).Root.ShowOnce());

    /// <summary>Leaving while the form is being filled in does not save the player: the ban is their account's.</summary>
    private void Ban(int hours, string reason)
    {
        GameManager.instance.Statistics.UpadateStata_(StatisticNames.ModeratorBans);
        PendingBans.Current.Begin(car, hours, reason);
    }

    private void Send(string call, string? statistic = null) =>
        CheckTag(() =>
        {
            if (statistic is not null)
                GameManager.instance.Statistics.UpadateStata_(statistic);
            car.CallAll(call);
            Ui.Toast("moderator_sent", Icons.Shield);
        });

    private void CheckTag(Action act) =>
        Backend.Send(
            new FetchReadOnlyData(Keys: [AccountKeys.Tag]),
            data =>
            {
                if (!Moderation.IsModeratorTag(data.GetValueOrDefault(AccountKeys.Tag, "")))
                    Ui.ErrorToast("moderator_no_right");
                else if (!car.IsAlive)
                    Ui.ErrorToast("players_gone");
                else
                    act();
            },
            _ => Ui.ErrorToast("moderator_unchecked")
        );
}
