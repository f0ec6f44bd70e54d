namespace Krvl.Game;

// Earlier ways to clans, straight on the server's groups, kept working for whoever wants them. Nothing calls them:
// the game's clans go through the clan module and its windows. Each only asks the server and writes to the log.

/// <summary>Founds a clan by its tag alone. The first one made is the one; a later one takes its object away.</summary>
public sealed class ClanManager : Component
{
    public static ClanManager? instance => Shared<ClanManager>.Value;

    public void CreateClan(string clanName) =>
        QuibModule
            .Get<QuibClan>()
            .CreateClan(new() { ClanName = clanName }, result =>
            {
                if (result.IsSuccess)
                    Log.Info("Clan created successfully! Clan ID: " + result.ClanID);
                else
                    Log.Error("Backend Error: " + result.Error.Message);
            });

    protected override void OnCreated()
    {
        if (instance is not null)
            Owner.Destroy();
        else
            Shared<ClanManager>.Value = this;
    }
}

/// <summary>Founds a clan, or joins one that has invited the player.</summary>
public sealed class ClanSystem : Component
{
    /// <summary>The description is not sent.</summary>
    public void CreateClan(string clanName, string description) =>
        QuibModule
            .Get<QuibClan>()
            .CreateClan(new() { ClanName = clanName }, result => Tell(result, "Клан создан: " + clanName));

    /// <summary>Joining needs the clan's invitation: a player cannot add themselves to a clan.</summary>
    public void JoinClan(string clanId) =>
        QuibModule.Get<QuibClan>().AcceptClanInvitatiion(clanId, result => Tell(result, "Вы успешно вступили в клан."));

    /// <summary>Founds it through the server function, which the server records.</summary>
    public void CreateClan(string clanName) =>
        Backend.Send(
            ClanFunctions.CreateClanEntityScript,
            new ClanFounding(clanName, "", null, null, null),
            _ => Log.Info("Клан успешно создан."),
            error => Log.Error("Произошла ошибка: " + error)
        );

    private static void Tell(QuibResult result, string success)
    {
        if (result.IsSuccess)
            Log.Info(success);
        else
            Log.Error("Произошла ошибка: " + result.Error);
    }
}

/// <summary>Founds a group with its values and its leader's rating, and manages its members, one call at a time.</summary>
public sealed class BackendClanManager : Component
{
    private const string RoleKeyPrefix = "Role.";
    private const string AssistantRole = "assistant";

    private GameManager _gameManager = null!;

    public static BackendClanManager? Instance => Shared<BackendClanManager>.Value;

    /// <summary>A placeholder until an id is set.</summary>
    public string myBackendId { get; set; } = "ВАШ_BACKEND_ID_ИГРОКА";

    public void CreateGroup(string groupName) =>
        QuibModule
            .Get<QuibClan>()
            .CreateClan(new() { ClanName = groupName }, result =>
            {
                if (!result.IsSuccess)
                {
                    Fail(result.Error.ToString());
                    return;
                }
                Log.Info("Группа успешно создана: " + groupName);
                CreateRole(result.ClanID, "Helper", "invite_player");
            });

    /// <summary>The role is kept among the clan's values; the action is not sent.</summary>
    public void CreateRole(string group, string roleName, string action) =>
        Backend.Send(
            new WriteClanValue(EntityKey.OfClan(group), RoleKeyPrefix + AssistantRole, roleName),
            _ =>
            {
                Log.Info("Роль создана успешно: " + roleName);
                SetGroupData(group);
                SetClanRatingForLeader(myBackendId, 0);
            },
            error => Fail(error.ToString())
        );

    public void SetGroupData(string group)
    {
        var tags = new Dictionary<string, string>
        {
            ["Tag"] = "TesT",
            ["Description"] = "Test",
            ["StatisticProfile"] = GameManager.instance.playerID,
        };
        foreach (var (key, value) in tags)
            Backend.Send(
                new WriteClanValue(EntityKey.OfClan(group), key, value),
                _ => Log.Info("Group data updated successfully."),
                error => Fail(error.ToString())
            );
    }

    /// <summary>Sets the caller's own rating; the player id is not sent.</summary>
    public void SetClanRatingForLeader(string playerId, int rating) =>
        Backend.Send(
            new ReportStatistics(new StatisticUpdate(StatisticNames.ClanRating, rating)),
            _ => Log.Info("ClanRating statistic set for leader"),
            error => Fail(error.ToString())
        );

    public void GetClanRatingByLeader(string leaderId) { }

    public void InviteToGroup(string group, string playerId) =>
        Backend.Send(
            new InviteIntoClan(new(playerId, QuibConstants.EntityPlayerType), EntityKey.OfClan(group)),
            _ => Log.Info("Игрок " + playerId + " приглашен в группу"),
            error => Fail(error.ToString())
        );

    /// <summary>Each player is invited, since nobody is made a member without their word.</summary>
    public void AddMembers(string group, List<EntityKey> members)
    {
        foreach (var member in members)
            Backend.Send(
                new InviteIntoClan(member, EntityKey.OfClan(group)),
                _ => Log.Info("Members added successfully"),
                error => Fail(error.ToString())
            );
    }

    public void RemoveMember(string group, string playerId) =>
        Backend.Send(
            new EndClanMembership(new(playerId, QuibConstants.EntityPlayerType), EntityKey.OfClan(group)),
            _ => Log.Info("Игрок " + playerId + " удален из группы"),
            error => Fail(error.ToString())
        );

    public void DeleteGroup(string group) =>
        QuibModule
            .Get<QuibClan>()
            .GetClanInfo(group, clan =>
            {
                if (!clan.IsSuccess)
                {
                    Fail(clan.Error.ToString());
                    return;
                }
                Backend.Send(
                    ClanFunctions.RemoveClanScript,
                    new ClanDisbanding(group, clan.Info.GroupName),
                    _ => Log.Info("Группа успешно удалена"),
                    error => Fail(error.ToString())
                );
            });

    /// <summary>The player's own open applications, then their invitations.</summary>
    public void ListGroups() =>
        Backend.Send(
            new FetchClanOffers(QuibModule.Get<QuibProfile>().EntityKey),
            offers =>
            {
                foreach (var offer in offers.Where(offer => offer.Kind == ClanOfferKind.Application))
                    Log.Info("Group ID application: " + offer.ClanId);
                foreach (var offer in offers.Where(offer => offer.Kind == ClanOfferKind.Invitation))
                    Log.Info("Group ID invitation: " + offer.ClanId);
            },
            error => Fail(error.ToString())
        );

    protected override void OnCreated()
    {
        if (Instance is not null)
            Destroy();
        else
            Shared<BackendClanManager>.Value = this;
    }

    protected override void OnStarted() => _gameManager = GameManager.instance;

    private static void Fail(string report) => Log.Error("Произошла ошибка: " + report);
}
