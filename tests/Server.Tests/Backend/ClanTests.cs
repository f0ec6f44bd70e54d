/*
 * Takes clans from founding to removal through game clients and checks who may do what, when it is
 * refused and what is announced. Tests found a clan with Found, which can also bring in members,
 * then call the clan modules through Ok when a call must succeed and through Fails or Refusal when
 * its error code matters. Heard shows the order of callbacks and events. States that would take
 * long to reach, such as a nearly full clan or the last level, are written straight into the
 * database.
 */
namespace Krvl.Server.Tests;

public abstract class ClanTests(Postgres? postgres) : BackendTest(postgres)
{
    [Fact]
    public void A_clan_is_founded_found_described_handed_over_and_removed()
    {
        var (ann, bob, cat) = (Player("Ann"), Player("Bob"), Player("Cat"));
        var clan = ann.Found("MUD", bob);
        // "mud" collides with "MUD": names that differ only in letter case count as the same.
        Assert.Equal(
            1210,
            cat.Run<CreateClanResult>(done => cat.Clan.CreateClan(new() { ClanName = "mud" }, done)).Error.ErrorCode
        );
        // Bob is already a member of MUD, so he may not found a clan of his own, although the name
        // is free.
        Assert.Equal(
            AgainstRules,
            bob.Fails<CreateClanResult>(done => bob.Clan.CreateClan(new() { ClanName = "TWO" }, done))
        );
        Assert.Equal(new() { [clan] = "MUD" }, cat.Ok<GetClanListResult>(cat.Clan.GetClanList).Clans);
        Assert.Equal(
            new() { [clan] = "MUD" },
            cat.Ok<GetClanListResult>(done => cat.Clan.SearchClanByName("Mud", done)).Clans
        );
        // A search that finds nothing succeeds with an empty result; it is not an error.
        Assert.Empty(cat.Ok<GetClanListResult>(done => cat.Clan.SearchClanByName("ICE", done)).Clans);

        ann.Ok<UpdateClanDataResult>(done => ann.Clan.UpdateClanDescription(clan, "Deep ruts", done));
        ann.Ok<UpdateClanDataResult>(done => ann.Clan.UpdateClanImageURL(clan, "https://example.org/mud.png", done));
        ann.Ok<UpdateClanDataResult>(done => ann.Clan.SetOrUpdateClanData(clan, "Meeting", "Friday", done));
        var info = cat.Ok<GetClanInfoResult>(done => cat.Clan.GetClanInfo(clan, done)).Info;
        Assert.Equal(
            ("The MUD", "Deep ruts", "https://example.org/mud.png", 2, ann.Id),
            (info.FullName, info.Description, info.ImageURL, info.MembersCount, info.AdminID)
        );
        // Bob is a member and reads the value, while Cat is an outsider and gets an empty text
        // instead of a refusal.
        Assert.Equal(
            ["Friday", ""],
            ((TestClient[])[bob, cat]).Select(reader =>
                reader.Ok<GetClanDataResult>(done => reader.Clan.GetClanCustomData(clan, "Meeting", done)).Value
            )
        );

        // The leader cannot simply walk out; the clan has to be handed over or removed first.
        Assert.Equal(AgainstRules, ann.Fails<LeaveClanResult>(done => ann.Clan.LeaveClan(clan, done)));
        // Cat is not a member, so there is nobody of that id in the clan to hand it to.
        Assert.Equal(
            NotFound,
            ann.Fails<CreateClanResult>(done =>
                ann.Clan.TransferClanLeadership(clan, ann.Id, cat.Id, ann.Id, cat.Id, done)
            )
        );
        ann.Ok<CreateClanResult>(done => ann.Clan.TransferClanLeadership(clan, ann.Id, bob.Id, ann.Id, bob.Id, done));
        var members = cat.Ok<GetClanMembershipsResult>(done => cat.Clan.GetClanMemberships(clan, done)).Profiles;
        // The new leader is listed first, and the former one stays on as an ordinary member.
        Assert.Equal([("Bob", true), ("Ann", false)], members.Select(member => (member.DisplayName, member.IsAdmin)));

        bob.Clan.OnRemoveClan += bob.Note<RemoveClanResult>("removed");
        bob.Ok<RemoveClanResult>(done => bob.Clan.RemoveClan(clan, "MUD", done));
        Assert.Equal(["callback", "removed"], bob.Heard);
        // Removing the clan releases its members and its name, so Ann can found MUD anew.
        Assert.Equal("", ann.ClanId());
        ann.Found("MUD");
    }

    [Fact]
    public void Joining_takes_an_open_offer_from_the_other_side()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        var clan = ann.Found("MUD");
        // Written as local functions so that the same acceptance can be tried again at different
        // stages, with Fails or with Ok.
        void AcceptInvitation(Action<AcceptClanInviteResult> done) => bob.Clan.AcceptClanInvitatiion(clan, done);
        void AcceptApplication(Action<AcceptDeclineUserRequestResult> done) =>
            ann.Clan.AcceptUserJoinRequest(bob.Id, clan, done);
        bob.Clan.OnUserDeclineClanInvation += bob.Note<DeclineInviteResult>("declined");

        bob.Ok<JoinClanResult>(done => bob.Clan.JoinClanRequest(clan, done));
        // Bob's own application does not count as an invitation: it is not listed as one, and he
        // cannot accept it himself.
        Assert.Empty(bob.Ok<GetUserInvatitaionsResult>(bob.Clan.GetUserInvitations).Invites);
        Assert.Equal(NotFound, bob.Fails<AcceptClanInviteResult>(AcceptInvitation));
        ann.Ok<AcceptDeclineUserRequestResult>(done => ann.Clan.DeclineUserJoinRequest(bob.Id, clan, done));

        ann.Ok<InviteToClanResult>(done => ann.Clan.InviteUser(clan, bob.Id, done));
        // The same rule from the other side: the leader cannot accept her own invitation on Bob's
        // behalf.
        Assert.Equal(NotFound, ann.Fails<AcceptDeclineUserRequestResult>(AcceptApplication));
        Assert.Equal(clan, bob.Ok<GetUserInvatitaionsResult>(bob.Clan.GetUserInvitations).Invites.Single().ClanID);
        bob.Ok<DeclineInviteResult>(done => bob.Clan.DeclineClanInvite(clan, done));
        // Here the event comes before the callback, the reverse of the order for joining and
        // leaving.
        Assert.Equal(["declined", "callback"], bob.Heard);

        // Moves time exactly to the moment of expiry, at which the invitation must already be
        // void.
        Pass(ann.Ok<InviteToClanResult>(done => ann.Clan.InviteUser(clan, bob.Id, done)).Expires - Time.UtcNow);
        // Both log in again after the long jump, so that the refusal below concerns the invitation
        // and not an old session.
        Assert.All([ann, bob], player => player.LogIn());
        Assert.Equal(NotFound, bob.Fails<AcceptClanInviteResult>(AcceptInvitation));

        bob.Ok<JoinClanResult>(done => bob.Clan.JoinClanRequest(clan, done));
        Assert.Equal(
            bob.Id,
            ann.Ok<GetClanRequestedUsersResult>(done => ann.Clan.GetClanUsersJoinRequests(clan, done))
                .Profiles.Single()
                .EntityId
        );
        ann.Ok<AcceptDeclineUserRequestResult>(AcceptApplication);
        Assert.Equal(clan, bob.ClanId());
        bob.Ok<LeaveClanResult>(done => bob.Clan.LeaveClan(clan, done));
        // Accepting used up the application. Once Bob has left, the leader cannot bring him back
        // with it.
        Assert.Equal(NotFound, ann.Fails<AcceptDeclineUserRequestResult>(AcceptApplication));
    }

    [Fact]
    public async Task The_member_limit_is_checked_again_on_accepting()
    {
        var (ann, bob, cat) = (Player("Ann"), Player("Bob"), Player("Cat"));
        var clan = ann.Found("MUD");
        // Adds two members fewer than the limit, which with Ann leaves one place: with a limit of
        // 10, 8 and Ann make 9. Each row brings its own player, since a member must belong to one.
        await Admin.Use<Database>(db =>
            db.ClanMembers.AddRangeAsync(
                Enumerable
                    .Range(0, ClanLevels.Of(1).Members - 2)
                    .Select(number => new ClanMember
                    {
                        PlayerId = $"{number}",
                        Player = new() { Id = $"{number}" },
                        ClanId = clan,
                    })
            )
        );
        // Both may apply while one place is left, as applications take up none. The limit
        // therefore has to be checked when one is accepted.
        Assert.All([bob, cat], player => player.Ok<JoinClanResult>(done => player.Clan.JoinClanRequest(clan, done)));

        ann.Ok<AcceptDeclineUserRequestResult>(done => ann.Clan.AcceptUserJoinRequest(bob.Id, clan, done));
        Assert.Equal(
            ClanFull,
            ann.Fails<AcceptDeclineUserRequestResult>(done => ann.Clan.AcceptUserJoinRequest(cat.Id, clan, done))
        );
        Assert.Equal(ClanFull, ann.Fails<InviteToClanResult>(done => ann.Clan.InviteUser(clan, cat.Id, done)));
        // Only the clan's details were asked for: the client saw that the clan was full and did
        // not send the invitation.
        Assert.Equal([ScriptFunctions.GetClanInfo], ann.Wire.Sent);

        ann.Ok<RemoveClanMemberResult>(done => ann.Clan.RemoveClanMember(bob.Id, clan, done));
        // Cat's application outlived the refusal and can be accepted as soon as Bob's place is
        // free.
        ann.Ok<AcceptDeclineUserRequestResult>(done => ann.Clan.AcceptUserJoinRequest(cat.Id, clan, done));
    }

    [Fact]
    public void Members_points_count_for_all_time_and_for_the_month_up_to_a_daily_limit()
    {
        var (ann, bob, cat) = (Player("Ann"), Player("Bob"), Player("Cat"));
        var (mud, ice) = (ann.Found("MUD"), bob.Found("ICE"));
        ann.Ok<UpdateStatisticResult>(done => ann.Boards.AddClanStatisticPoint(mud, 1, done));
        // Add raises the total and Update sets it, so 1 followed by 7 gives 7 and not 8.
        ann.Ok<UpdateStatisticResult>(done => ann.Boards.UpdateClanStatisticPoint(mud, 7, done));
        bob.Ok<UpdateStatisticResult>(done => bob.Boards.AddClanStatisticPoint(ice, 1_000_000, done));

        var board = ann.Ok<GetClanLeaderboardResult>(ann.Boards.GetClansMonthlyLeaderboard);
        // The million is cut down to the daily limit of 150.
        Assert.Equal([("ICE", 150), ("MUD", 7)], board.Leaderboards.Select(row => (row.ClanName, row.StatValue)));
        // The profile result is the row of the asking player's own clan.
        Assert.Equal(board.Leaderboards[1], board.ProfileResult);

        // Nineteen days lead into the next month: the monthly board starts empty, while the board
        // for all time keeps both clans.
        Pass(TimeSpan.FromDays(19));
        cat.LogIn();
        Assert.Empty(cat.Ok<GetClanLeaderboardResult>(cat.Boards.GetClansMonthlyLeaderboard).Leaderboards);
        board = cat.Ok<GetClanLeaderboardResult>(cat.Boards.GetClansLeaderboard);
        // Cat belongs to no clan, so there is no row of her own.
        Assert.Equal((2, null), (board.Leaderboards.Count, board.ProfileResult));
    }

    [Fact]
    public void The_executers_that_no_module_uses_reach_the_same_rules()
    {
        var (ann, bob, cat) = (Player("Ann"), Player("Bob"), Player("Cat"));
        // Two interfaces to the same clans. The test does part of the work through each and
        // compares their answers.
        var (functions, groups) = (ann.Quib.Api<ApiClan>(), ann.Quib.Api<ApiGroup>());
        var clan = ann.Ask(functions.CreateClan(new() { ClanName = "MUD" }));
        Assert.All([bob, cat], player =>
            player.Send(new AskToJoinClan(player.Profile.EntityKey, EntityKey.OfClan(clan)))
        );

        // Compared while both applications are still open; after the acceptances below the two
        // lists could agree by being empty.
        Assert.Equal(
            ann.Ask(groups.GetGroupApplication(EntityKey.OfClan(clan))).Profiles,
            ann.Ask(functions.GetClanApplications(clan)).Profiles
        );
        ann.Ask(functions.AcceptGroupApplication(bob.Id, clan));
        ann.Ask(groups.AcceptGroupApplication(cat.Profile.EntityKey, EntityKey.OfClan(clan)));
        // Ann and the two players accepted, one through each interface.
        Assert.Equal(3, ann.Ask(groups.GetClanInfo(clan)).MembersCount);
        Assert.Equal(ann.Ask(groups.GetClanInfo(clan)), ann.Ask(functions.GetClanInfo(clan)));
        Assert.Equal(
            ann.Ask(groups.GetClanMembers(clan)).Profiles,
            ann.Ask(functions.GetClanMemberShips(clan)).Profiles
        );
        // Cat and Bob are in the same clan, so the group list of one must equal the clan of the
        // other.
        Assert.Equal(ann.Ask(groups.GetGroupList(cat.Profile.EntityKey)), ann.Ask(functions.GetUserClan(bob.Id)));
        Assert.Equal(
            "MUD",
            ann.Ask(ann.Quib.Api<ApiAccount>().GetProfile(bob.Id, false, true, false)).ClanInfo!.GroupName
        );

        var boards = ann.Quib.Api<ApiLeaderboard>();
        ann.Ask(boards.AddClanStatisticPoint(new(clan, "ClanRating", 2)));
        var clans = ann.Ask(boards.GetLeaderboardOfClanAdmins(new(ann.Id, "ClanRating", 5)));
        Assert.Equal(2, clans.ProfileResult!.StatValue);

        // Bob has to leave first, because a player who is in a clan cannot be invited.
        ann.Ok<RemoveClanMemberResult>(done => ann.Clan.RemoveClanMember(bob.Id, clan, done));
        ann.Ok<InviteToClanResult>(done => ann.Clan.InviteUser(clan, bob.Id, done));
        bob.Ask(bob.Quib.Api<ApiClan>().AcceptClanInvite(clan, bob.Id));
        Assert.Equal(clan, bob.ClanId());
        ann.Ask(functions.RemoveClan(clan, "MUD"));
    }

    [Fact]
    public void Each_change_of_membership_is_announced_after_its_callback()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        // Note adds its word to the player's Heard when the event is raised, next to the
        // "callback" of the call itself. The order of the two is what this test compares.
        ann.Clan.OnCreateClan += ann.Note<CreateClanResult>("created");
        ann.Clan.OnUserAccepted += ann.Note<AcceptDeclineUserRequestResult>("accepted");
        ann.Clan.OnUserDeclined += ann.Note<AcceptDeclineUserRequestResult>("declined");
        bob.Clan.OnJoinClan += bob.Note<AcceptClanInviteResult>("joined");
        bob.Clan.OnLeaveClan += bob.Note<LeaveClanResult>("left");

        var clan = ann.Found("MUD");
        Assert.Equal(["callback", "created"], ann.Heard);
        ann.Ok<InviteToClanResult>(done => ann.Clan.InviteUser(clan, bob.Id, done));
        bob.Ok<AcceptClanInviteResult>(done => bob.Clan.AcceptClanInvitatiion(clan, done));
        Assert.Equal(["callback", "joined"], bob.Heard);
        bob.Ok<LeaveClanResult>(done => bob.Clan.LeaveClan(clan, done));
        Assert.Equal(["callback", "left"], bob.Heard);

        // Bob applies twice because the refusal closes his first application, and accepting needs
        // an open one.
        bob.Ok<JoinClanResult>(done => bob.Clan.JoinClanRequest(clan, done));
        ann.Ok<AcceptDeclineUserRequestResult>(done => ann.Clan.DeclineUserJoinRequest(bob.Id, clan, done));
        Assert.Equal(["callback", "declined"], ann.Heard);
        bob.Ok<JoinClanResult>(done => bob.Clan.JoinClanRequest(clan, done));
        ann.Ok<AcceptDeclineUserRequestResult>(done => ann.Clan.AcceptUserJoinRequest(bob.Id, clan, done));
        Assert.Equal(["callback", "accepted"], ann.Heard);
    }

    [Fact]
    public async Task The_leader_raises_the_clan_with_its_points_and_gold_and_colours_it_from_level_3()
    {
        // Ann can pay for level 2 but not for level 3. Bob's larger purse is there to show that a
        // member's gold is not touched.
        var (ann, bob) = (Player("Ann", gold: ClanLevels.Of(2).Price), Player("Bob", gold: 10_000));
        var clan = ann.Found("MUD", bob);
        var choice = new ClanChoice(clan);
        var (annGold, bobGold) = (ann.Gold, bob.Gold);
        // Read through Bob, so the level and colour are seen as an ordinary member gets them.
        JSONData Look() => bob.Ok<GetClanInfoResult>(done => bob.Clan.GetClanInfo(clan, done)).Info.JSON;
        BackendErrorCode Paint(TestClient player, string colour) =>
            player.Refusal(ClanFunctions.UpdateClanColor, new ClanColouring(clan, colour));
        Assert.Equal(new() { CurrentLvl = 1, Color = ClanLevels.DefaultColour }, Look());

        // The gold would do, but the clan has no points yet.
        Assert.Equal(AgainstRules, ann.Refusal(ClanFunctions.UpdateClanLevel, choice));
        ann.Ok<UpdateStatisticResult>(done => ann.Boards.AddClanStatisticPoint(clan, ClanLevels.Of(2).Points, done));
        // The points are there now, so only Bob's rank can be the reason for this refusal.
        Assert.Equal(Forbidden, bob.Refusal(ClanFunctions.UpdateClanLevel, choice));
        Assert.Equal(2, ann.Call(ClanFunctions.UpdateClanLevel, choice));
        annGold -= ClanLevels.Of(2).Price;
        // The whole price comes from the leader who raised the clan.
        Assert.Equal((annGold, bobGold), (ann.Gold, bob.Gold));
        // A valid colour from the leader is still refused at level 2.
        Assert.Equal(AgainstRules, Paint(ann, "00FF7F"));

        bob.Ok<UpdateStatisticResult>(done => bob.Boards.AddClanStatisticPoint(clan, ClanLevels.Of(3).Points, done));
        // This time the points suffice and the gold does not. The next check shows that the
        // refusal changed neither the level nor the balance.
        Assert.Equal(BalanceTooLow, ann.Refusal(ClanFunctions.UpdateClanLevel, choice));
        Assert.Equal((2, annGold), (Look().CurrentLvl, ann.Gold));
        await Admin.GrantCurrency(ann.Id, Currencies.Gold, ClanLevels.Of(3).Price);
        Assert.Equal(3, ann.Call(ClanFunctions.UpdateClanLevel, choice));

        // A colour is exactly six hexadecimal digits. These are a word, one with the letter G, one
        // with seven digits and an empty text.
        Assert.All(["red", "00FF7G", "00FF7F0", ""], colour => Assert.Equal(Malformed, Paint(ann, colour)));
        Assert.Equal(Forbidden, Paint(bob, "000000"));
        // Sent in lower case and kept in upper case, as the next look shows.
        ann.Call(ClanFunctions.UpdateClanColor, new ClanColouring(clan, "00ff7f"));
        Assert.Equal(new() { CurrentLvl = 3, Color = "00FF7F" }, Look());

        // Set directly in the database, since paying for each level would prove nothing more here.
        // Above the last level there is nothing to buy.
        await Admin.Use<Database>(async db => (await db.Clans.FindAsync(clan))!.Level = ClanLevels.Last);
        Assert.Equal(AgainstRules, ann.Refusal(ClanFunctions.UpdateClanLevel, choice));
    }

    [Fact]
    public void A_member_manages_nothing_and_nobody_joins_a_second_clan()
    {
        var (ann, bob, cat, dan) = (Player("Ann"), Player("Bob"), Player("Cat"), Player("Dan"));
        var clan = ann.Found("MUD", bob);
        var other = dan.Found("ICE");
        // Gives the clan an open application, so that Bob's attempts to accept or decline it fail
        // for his rank and not for want of an application.
        cat.Ok<JoinClanResult>(done => cat.Clan.JoinClanRequest(clan, done));

        // Each call names a real clan and real players, which leaves Bob's lack of leadership as
        // the reason for all of these refusals.
        Assert.All(
            [
                bob.Fails<InviteToClanResult>(done => bob.Clan.InviteUser(clan, cat.Id, done)),
                bob.Fails<AcceptDeclineUserRequestResult>(done => bob.Clan.AcceptUserJoinRequest(cat.Id, clan, done)),
                bob.Fails<AcceptDeclineUserRequestResult>(done => bob.Clan.DeclineUserJoinRequest(cat.Id, clan, done)),
                bob.Fails<RemoveClanMemberResult>(done => bob.Clan.RemoveClanMember(ann.Id, clan, done)),
                bob.Fails<UpdateClanDataResult>(done => bob.Clan.UpdateClanDescription(clan, "Ours now", done)),
                bob.Fails<RemoveClanResult>(done => bob.Clan.RemoveClan(clan, "MUD", done)),
                bob.Fails<CreateClanResult>(done =>
                    bob.Clan.TransferClanLeadership(clan, ann.Id, bob.Id, ann.Id, bob.Id, done)
                ),
            ],
            refusal => Assert.Equal(Forbidden, refusal)
        );
        // Dan leads his own clan and may invite, but Bob is already in another one.
        Assert.Equal(AgainstRules, dan.Fails<InviteToClanResult>(done => dan.Clan.InviteUser(other, bob.Id, done)));
        Assert.Equal(AgainstRules, bob.Fails<JoinClanResult>(done => bob.Clan.JoinClanRequest(other, done)));
        // The invitation was refused above, so there is none for Bob to accept.
        Assert.Equal(NotFound, bob.Fails<AcceptClanInviteResult>(done => bob.Clan.AcceptClanInvitatiion(other, done)));
        var info = cat.Ok<GetClanInfoResult>(done => cat.Clan.GetClanInfo(clan, done)).Info;
        // None of the refused calls left a trace: Bob is still in MUD, which has two members and
        // Ann as its leader.
        Assert.Equal((clan, 2, ann.Id), (bob.ClanId(), info.MembersCount, info.AdminID));
    }
}
