/*
 * Feeds the counters over the hub's widgets. A badge asks its module, counts what waits in the
 * reply and passes the number to UpdateCount. Events serve only as a signal: their arguments are
 * ignored and the count is taken afresh. The achievement, clan and daily task badges listen from
 * creation to destruction, so they follow events while hidden too; the others listen only while
 * active and therefore ask again on each activation. The two friend badges also poll.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>Achievements that are done and whose reward waits.</summary>
public sealed class AchievementsBadge : BaseBadge
{
    private readonly IAchievements achievements = QuibModule.Get<QuibAchievements>();

    protected override void OnCreated()
    {
        achievements.OnCompleteAchievement += Refresh;
        achievements.OnPlayerRewarded += Refresh;
        UpdateCount(0);
    }

    protected override void OnActivated() => Ask();

    protected override void OnDestroyed()
    {
        achievements.OnCompleteAchievement -= Refresh;
        achievements.OnPlayerRewarded -= Refresh;
    }

    /// <summary>
    /// Being generic, one handler fits events whose arguments differ in type. Unsubscribing with
    /// the same method makes an equal delegate, so -= finds what += added.
    /// </summary>
    private void Refresh<T>(T _) => Ask();

    private void Ask() =>
        achievements.GetCompletedAchievementsTable(result =>
        {
            // A failed reply leaves the last count standing. An entry counts only if it has a
            // reward that is not yet taken: of five entries, one without a reward and two already
            // rewarded, the badge shows 2.
            if (result.IsSuccess)
                UpdateCount(
                    result.AchievementsData.Achievements.Count(each => each.Reward is not null && !each.Rewarded)
                );
        });
}

/// <summary>In a clan, the requests to join it; without one, the invitations.</summary>
public sealed class ClanBadge : BaseBadge
{
    private readonly IClan clans = QuibModule.Get<QuibClan>();

    protected override void OnCreated()
    {
        // The disc stays out of sight until a reply brings a count above 0.
        Back.Hide();
        clans.OnCreateClan += Refresh;
        clans.OnLeaveClan += Refresh;
        clans.OnJoinClan += Refresh;
        clans.OnRemoveClan += Refresh;
        clans.OnUserAccepted += Refresh;
        clans.OnUserDeclined += Refresh;
        clans.OnUserDeclineClanInvation += Refresh;
    }

    protected override void OnActivated() => CheckState();

    protected override void OnDestroyed()
    {
        clans.OnCreateClan -= Refresh;
        clans.OnLeaveClan -= Refresh;
        clans.OnJoinClan -= Refresh;
        clans.OnRemoveClan -= Refresh;
        clans.OnUserAccepted -= Refresh;
        clans.OnUserDeclined -= Refresh;
        clans.OnUserDeclineClanInvation -= Refresh;
    }

    public void CheckState()
    {
        // The count starts again from 0 because its meaning depends on membership. A player with 3
        // invitations who joins a clan must not go on seeing 3 while the join requests are
        // fetched, and if either of the two calls fails the badge stays at 0.
        UpdateCount(0);
        clans.ExistInClan(membership =>
        {
            if (!membership.IsSuccess)
                return;
            // The second question depends on the first answer: a member needs the clan's ID to ask
            // for its join requests, while a player without a clan asks for their own invitations.
            if (membership.ExistInClan)
                clans.GetClanUsersJoinRequests(membership.ClanID, requests =>
                {
                    if (requests.IsSuccess)
                        UpdateCount(requests.Profiles.Length);
                });
            else
                clans.GetUserInvitations(invites =>
                {
                    if (invites.IsSuccess)
                        UpdateCount(invites.Invites.Count);
                });
        });
    }

    private void Refresh<T>(T _) => CheckState();
}

/// <summary>1 while today's bonus is still to be picked.</summary>
public sealed class DailyBonusBadge : BaseBadge
{
    private readonly IDailyBonus bonus = QuibModule.Get<QuibDailyBonus>();

    protected override void OnActivated()
    {
        bonus.OnRewardCollected += Refresh;
        // Shows nothing until the reply comes, so a failed first request does not claim a bonus.
        UpdateCount(0);
        Ask();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        bonus.OnRewardCollected -= Refresh;
    }

    private void Refresh(CollectDailyBonusResult _) => Ask();

    private void Ask() =>
        bonus.GetDailyBonus(result =>
        {
            if (result.IsSuccess)
                UpdateCount(result.Picked ? 0 : 1);
        });
}

/// <summary>Today's tasks that are done and whose reward waits.</summary>
public sealed class DailyTasksBadge : BaseBadge
{
    private readonly IDailyTasks tasks = QuibModule.Get<QuibDailyTasks>();

    protected override void OnCreated()
    {
        tasks.OnCompleteTask += Refresh;
        tasks.OnPlayerRewarded += Refresh;
        tasks.OnTaskReseted += Refresh;
        UpdateCount(0);
    }

    protected override void OnActivated() => Ask();

    protected override void OnDestroyed()
    {
        tasks.OnCompleteTask -= Refresh;
        tasks.OnPlayerRewarded -= Refresh;
        tasks.OnTaskReseted -= Refresh;
    }

    private void Refresh<T>(T _) => Ask();

    private void Ask() =>
        tasks.GetPlayerDailyTasks(result =>
        {
            // Completion is tested here, which the filter in AchievementsBadge does not do. With
            // four rewarded tasks on the list, three complete and one of those already paid out,
            // the badge shows 2.
            if (result.IsSuccess)
                UpdateCount(
                    result.CurrentTasks.Count(each => each.Reward is not null && !each.Rewarded && each.IsComplete)
                );
        });
}

/// <summary>Friend requests and unread messages together. It asks for the requests again at every tick.</summary>
public sealed class FriendsBadge : BaseBadge
{
    private readonly IFriends friends = QuibModule.Get<QuibFriends>();
    private readonly IQuibChat chat = QuibModule.Get<QuibChat>();

    /// <summary>
    /// Without this setting StartUpdateInterval returns at once and nothing is polled, since the
    /// default is UPDATE_ONCE.
    /// </summary>
    public FriendsBadge() => UpdateLogic = BadgeUpdateType.UPDATE_WITH_INTERVAL;

    /// <summary>
    /// The two parts come in separate replies, so each is kept and either reply can publish the
    /// sum. With 2 requests and 3 unread messages the badge shows 2 or 3 first, whichever reply is
    /// earlier, and then 5.
    /// </summary>
    public int FriendsCount { get; private set; }
    public int MessageCount { get; private set; }

    protected override void OnCreated() => Back.Hide();

    protected override void OnActivated()
    {
        AskRequests();
        AskUnread();
        chat.OnUnreadMessageClear += OnUnreadCleared;
        friends.OnFriendAccepted += Refresh;
        friends.OnFriendDeclined += Refresh;
        StartUpdateInterval();
    }

    protected override void OnDeactivated()
    {
        // The base method stops the polling; an override that left it out would keep asking while
        // the badge is hidden.
        base.OnDeactivated();
        chat.OnUnreadMessageClear -= OnUnreadCleared;
        friends.OnFriendAccepted -= Refresh;
        friends.OnFriendDeclined -= Refresh;
    }

    /// <summary>
    /// The tick renews the requests only. The unread part is asked for on activation and when
    /// OnUnreadMessageClear is raised.
    /// </summary>
    protected override void OnUpdateInterval() => AskRequests();

    private void Refresh<T>(T _) => AskRequests();

    private void OnUnreadCleared(string _) => AskUnread();

    private void AskRequests() =>
        friends.GetRequestedFriends(result =>
        {
            if (!result.IsSuccess)
                return;
            FriendsCount = result.Friends.Count;
            UpdateCount(FriendsCount + MessageCount);
        });

    private void AskUnread() =>
        chat.GetUserDialogList(result =>
        {
            if (!result.IsSuccess)
                return;
            // Uses the same sum as UnreadMessageBadge, so both badges read a dialog's count by one
            // rule.
            MessageCount = UnreadMessageBadge.Sum(result.Dialogs);
            UpdateCount(FriendsCount + MessageCount);
        });
}

/// <summary>Loot boxes waiting in the inventory.</summary>
public sealed class LootBoxBadge : BaseBadge
{
    private readonly IQuibInventory inventory = QuibModule.Get<QuibInventory>();

    /// <summary>
    /// The cache gives a first number at creation; activation then asks through GetLootboxes and
    /// replaces it.
    /// </summary>
    protected override void OnCreated() => Show(inventory.GetLootboxesFromCache());

    protected override void OnActivated()
    {
        inventory.OnLootboxAdded += OnAdded;
        inventory.OnLootboxOpen += OnOpened;
        inventory.GetLootboxes(Show);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        inventory.OnLootboxAdded -= OnAdded;
        inventory.OnLootboxOpen -= OnOpened;
    }

    /// <summary>
    /// Reads the cache without a new request, so the cache must already hold the new box when the
    /// event is raised. Opening a box asks through GetLootboxes instead.
    /// </summary>
    private void OnAdded(InventoryLootboxGrandResult _) => Show(inventory.GetLootboxesFromCache());

    private void OnOpened(OpenLootboxResult _) => inventory.GetLootboxes(Show);

    /// <summary>
    /// A failed result shows 0 here, where the badges that skip a failed reply keep their last
    /// count.
    /// </summary>
    private void Show(GetInventoryLootboxesResult result) => UpdateCount(result.IsSuccess ? result.Lootboxes.Count : 0);
}

/// <summary>Friend requests that wait for an answer. It asks again at every tick.</summary>
public sealed class RequestedFriendsBadge : BaseBadge
{
    private readonly IFriends friends = QuibModule.Get<QuibFriends>();

    public RequestedFriendsBadge() => UpdateLogic = BadgeUpdateType.UPDATE_WITH_INTERVAL;

    protected override void OnCreated() => Back.Hide();

    protected override void OnActivated()
    {
        Ask();
        friends.OnFriendAccepted += Refresh;
        friends.OnFriendDeclined += Refresh;
        // Starting twice does no harm, as StartUpdateInterval returns while a routine is running.
        // The request above covers the time before the first tick.
        StartUpdateInterval();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        friends.OnFriendAccepted -= Refresh;
        friends.OnFriendDeclined -= Refresh;
    }

    protected override void OnUpdateInterval() => Ask();

    private void Refresh<T>(T _) => Ask();

    private void Ask() =>
        friends.GetRequestedFriends(result =>
        {
            if (result.IsSuccess)
                UpdateCount(result.Friends.Count);
        });
}

/// <summary>The unread messages of all dialogs.</summary>
public sealed class UnreadMessageBadge : BaseBadge
{
    private readonly IQuibChat chat = QuibModule.Get<QuibChat>();

    /// <summary>A count that is not a whole number counts as none, rather than failing the badge.</summary>
    public static int Sum(IEnumerable<MessageDialogObject> dialogs) =>
        dialogs.Sum(dialog =>
            int.TryParse(dialog.UnreadCount, NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : 0
        );

    protected override void OnCreated() => Back.Hide();

    protected override void OnActivated()
    {
        Ask();
        chat.OnUnreadMessageClear += OnCleared;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        chat.OnUnreadMessageClear -= OnCleared;
    }

    private void OnCleared(string _) => Ask();

    private void Ask() =>
        chat.GetUserDialogList(result =>
        {
            // Counts arrive as text and Sum accepts bare digits only: "4", "+2" and "1,000" add up
            // to 4, because signs, spaces and separators make a text count as 0.
            if (result.IsSuccess)
                UpdateCount(Sum(result.Dialogs));
        });
}
