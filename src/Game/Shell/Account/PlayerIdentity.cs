namespace Krvl.Game;

public enum RenameOutcome
{
    Renamed,
    AlreadyRenamedToday,
    NameRefused,
    NotPaid,
}

/// <summary>The name and the tags that a player is shown with.</summary>
public sealed class PlayerIdentity(GameManager game)
{
    public const string VipTag = "<color=yellow>[V.I.P]</color>";

    /// <summary>Raised when the stored name or a tag has changed.</summary>
    public event Action? Changed;

    /// <summary>Asks the server for a name that costs nothing, and stores it if the server agrees.</summary>
    public void SetName(string name, Action done, Action<BackendError>? failed = null) =>
        Backend.Send(
            new SetDisplayName(name),
            profile =>
            {
                StoreName(profile.DisplayName);
                done();
            },
            failed
        );

    /// <summary>Colours the name. <paramref name="colour"/> is six hex digits; the answer is whether it worked.</summary>
    public void Names(string colour, Action<bool> done) =>
        SetName($"{{{colour}}}{ColouredName.Plain(Stored.OriginalName.Value)}", () => done(true), _ => done(false));

    /// <summary>The paid rename, allowed once a day.</summary>
    public void EditName(string name, Action<RenameOutcome> done)
    {
        if (Stored.LastNameChange.Value?.AddDays(1) >= Clock.Now)
            done(RenameOutcome.AlreadyRenamedToday);
        else
            BuyName(name, done);
    }

    /// <summary>Tells those who show the name and plate that one of them has changed on the device.</summary>
    public void Refresh() => Changed?.Invoke();

    public void DeactivateVIP()
    {
        Log.Info("Deactivate VIP");
        game.VIP = false;
        RefreshTag();
    }

    /// <summary>Sets the tag that the server gave the player, such as a moderator's.</summary>
    public void SetTagA(string tag)
    {
        Stored.ModeratorTag.Value = tag;
        RefreshTag();
    }

    internal void RefreshTag()
    {
        Stored.VipTag.Value = game.VIP ? VipTag : "";
        Stored.PlayerTag.Value = Stored.VipTag.Value + Stored.ModeratorTag.Value;
        Changed?.Invoke();
    }

    internal void StoreName(string displayName)
    {
        Stored.OriginalName.Value = PlayerName.Cleaned(displayName);
        Stored.PlayerName.Value = ColouredName.Shown(Stored.OriginalName.Value);
        Changed?.Invoke();
    }

    internal void StoreClan(ClanInfo? clan)
    {
        Stored.ClanTag.Value = clan is null ? "" : $"<color=#{clan.JSON.Color}>[{clan.GroupName}]</color>";
        Changed?.Invoke();
    }

    private static RenameOutcome Outcome(BackendError refusal) =>
        refusal.Code switch
        {
            BackendErrorCode.TooFrequent => RenameOutcome.AlreadyRenamedToday,
            BackendErrorCode.NameTaken or BackendErrorCode.Malformed => RenameOutcome.NameRefused,
            _ => RenameOutcome.NotPaid,
        };

    private void BuyName(string name, Action<RenameOutcome> done) =>
        Backend.Send(
            AccountFunctions.BuyName,
            new NameOrder(name),
            reply =>
            {
                StoreName(reply.DisplayName);
                Stored.LastNameChange.Value = Clock.Now;
                game.Wallet.Add(new(Money: -TuningPrices.Rename));
                done(RenameOutcome.Renamed);
            },
            refusal => done(Outcome(refusal))
        );
}
