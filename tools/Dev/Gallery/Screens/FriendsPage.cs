using Krvl.Contracts;
using Krvl.Quib;

namespace Krvl.Dev;

/// <summary>
/// Friends, private and shared chats and the friends board: the garage's friends panel, the friends window's tabs and
/// a private chat, the shared chat, a player's card, and the board.
/// </summary>
internal sealed class FriendsPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("friends-panel", Panel),
            new("friends-window", Window),
            new("friends-chat", SharedChat),
            new("friends-board", Board),
        ];

    /// <summary>The panel empty, with a refused id, and with friends in a room, in the garage and away.</summary>
    private static void Panel(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        ann.Click("friends_open");
        world.Pass(1);
        studio.Snap("empty");
        ann.Type("friends_add_id", "NOBODY0000000000");
        ann.Click("friends_add");
        ann.WaitToSee("friends_add_failed");
        studio.Snap("refused");
        ann.Tap(Key.Escape);

        var mira = Befriend(world, ann, "Mira");
        Befriend(world, ann, "Olek");
        var tomas = Befriend(world, ann, "Tomás");
        tomas.Quit();
        mira.CreateRoom(MapNames.RiverValley);
        ann.Click("friends_open");
        world.Until(() => ann.Sees("friends_join_Mira"), seconds: 5, what: "Mira's room");
        studio.Snap("friends");
    }

    /// <summary>The friends, a request, the dialogs with one unread, and a private chat.</summary>
    private static void Window(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        var mira = Befriend(world, ann, "Mira");
        Befriend(world, ann, "Olek");
        var yuki = world.PlayerInGarage("Yuki");
        var annId = ann.Id;
        yuki.Do(() => QuibModule.Get<QuibFriends>().SendFriendsRequest(annId));
        Write(world, mira, annId, "Meet me at the sawmill, my trailer is stuck in the ford.");
        Write(world, mira, annId, "Bring the winch <b>please</b>!");

        ann.Click("quib_hub");
        ann.Click(nameof(FriendsPrefabs.FriendsWindow));
        world.Pass(1);
        studio.Snap("friends");
        ann.Click("quib_friends_requests");
        world.Pass(1);
        studio.Snap("requests");
        ann.Click("quib_friends_messages");
        world.Pass(1);
        studio.Snap("dialogs");
        ann.Click("dialog_Mira");
        world.Pass(1);
        ann.Type("quib_chat_input", "On my way, five minutes.");
        ann.Click("quib_chat_send");
        world.Pass(1.5);
        studio.Snap("private");
    }

    /// <summary>The chat that every player shares, with a player's own lines in the accent colour.</summary>
    private static void SharedChat(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        foreach (
            var (name, text) in new[]
            {
                ("Mira", "Anyone for the timber run on the marsh map?"),
                ("Olek", "Room 'Yard' has space, no password."),
                ("Tomás", "Is the 8x8 worth the gold? <color=red>asking</color>"),
            }
        )
        {
            var driver = world.PlayerInGarage(name);
            driver.Do(() =>
            {
                var chat = QuibModule.Get<QuibChat>().GetOrCreateChat(ChatTitle.SERVER);
                chat.SendMessage(MessageBody.SimpleFromText(text, QuibModule.Get<QuibProfile>()));
            });
            world.Pass(0.5);
        }
        ann.Click("quib_hub");
        ann.Click(nameof(ChatPrefabs.ChatWindow));
        world.Pass(1);
        ann.Type("quib_chat_input", "It is, on the mountain pass.");
        ann.Click("quib_chat_send");
        world.Pass(1.5);
        studio.Snap();
    }

    /// <summary>
    /// The friends board, where a friend who has not delivered yet is listed too, the week's deliveries with their prizes,
    /// what the server paid once the week was over, and the clans of all time and of the month.
    /// </summary>
    private static void Board(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        var friends = new Dictionary<string, TestPlayer>();
        foreach (var (name, deliveries) in new[] { ("Mira", 12), ("Olek", 4), ("Tomás", 0) })
        {
            var driver = friends[name] = Befriend(world, ann, name);
            if (deliveries > 0)
                driver.Do(() =>
                    QuibModule.Get<QuibLeaderboard>().AddStatisticPoint(StatisticNames.Deliveries, deliveries)
                );
        }
        var (mira, olek) = (friends["Mira"], friends["Olek"]);
        ann.Do(() => QuibModule.Get<QuibLeaderboard>().AddStatisticPoint(StatisticNames.Deliveries, 7));
        world.Pass(1);
        ann.Click("quib_hub");
        ann.Click(nameof(LeaderboardPrefabs.LeaderboardsWindow));
        ann.Click("quib_board_friends");
        world.Pass(1.5);
        studio.Snap();
        ann.Click("leaders_tab");
        ann.Click("leaders_board");
        ann.Click("leaders_deliveries");
        world.Pass(1.5);
        studio.Snap("records");

        // The week ends: the server pays Ann's second place by itself, and the boards tell her when she opens them.
        ann.Do(UIView.HideAll);
        world.Pass(0.5);
        var gold = ann.OnServer.Balances[Currencies.Gold];
        // From Wednesday morning into Monday.
        world.Time.Advance(TimeSpan.FromDays(5));
        world.Until(() => ann.OnServer.Balances[Currencies.Gold] > gold, what: "the week's prizes");
        ann.Click("quib_hub");
        ann.Click(nameof(LeaderboardPrefabs.LeaderboardsWindow));
        world.Pass(1);
        ann.WaitToSee(nameof(Krvl.Game.RewardPopup));
        world.Pass(1);
        studio.Snap("prize-paid");
        ann.Click("quib_collect");

        // Three clans, Ann's among them, whose order this month is not their order of all time.
        foreach (
            var (founder, tag, allTime, month) in new[]
            {
                (ann, "MUD", 940, 120),
                (olek, "ICE", 1310, 60),
                (mira, "OAK", 610, 210),
            }
        )
        {
            world.Administer(admin => admin.GrantCurrency(founder.Id, Currencies.Gold, 1000));
            var id = "";
            founder.Do(() =>
                QuibModule
                    .Get<QuibClan>()
                    .CreateClan(new() { ClanName = tag, FullName = tag }, result => id = result.ClanID)
            );
            world.Until(() => id.Length > 0, what: $"{tag} founded");
            world.Administer(admin =>
                admin.Use<Krvl.Server.Statistics>(async statistics =>
                {
                    await statistics.Add(id, StatisticNames.ClanRating, allTime);
                    await statistics.Add(id, StatisticNames.ClanRatingMonthly, month);
                })
            );
        }
        ann.Click("quib_board_clans");
        world.Pass(1.5);
        studio.Snap("clans");
        ann.Click("leaders_month");
        world.Pass(1.5);
        studio.Snap("clans-month");
    }

    /// <summary>A new player in the garage, whose request the other has accepted.</summary>
    private static TestPlayer Befriend(TestWorld world, TestPlayer player, string name)
    {
        var friend = world.PlayerInGarage(name);
        var (playerId, friendId) = (player.Id, friend.Id);
        friend.Do(() => QuibModule.Get<QuibFriends>().SendFriendsRequest(playerId));
        world.Pass(0.5);
        player.Do(() => QuibModule.Get<QuibFriends>().AcceptFriend(friendId));
        world.Pass(0.5);
        return friend;
    }

    private static void Write(TestWorld world, TestPlayer from, string to, string text)
    {
        from.Do(() =>
            QuibModule
                .Get<QuibChat>()
                .GetOrCreateChatWithUser(to)
                .SendMessage(MessageBody.SimpleFromText(text, QuibModule.Get<QuibProfile>()))
        );
        world.Pass(0.5);
    }
}
