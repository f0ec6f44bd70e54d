/*
 * Attacks the server as a changed client would and checks that it refuses with the right code,
 * does not fault and keeps its data as it was. Some tests go through TestClient, while others post
 * raw bodies with RawHttp to reach what a typed client would not send. Everything lists the
 * handlers by path, so sweeps over it take in new ones by themselves, and Fill builds a body from
 * a handler's input type. Where nothing may change, a dump of the database taken after the setup
 * is compared with one taken at the end.
 */
using System.Text.Json.Nodes;

namespace Krvl.Server.Tests;

public abstract class HostileClientTests(Postgres? postgres) : BackendTest(postgres)
{
    /// <summary>
    /// Yields the paths as the server expects them, "call/" or "script/" before the table's key,
    /// with the handler whose rules and input type the sweeps read.
    /// </summary>
    private static IEnumerable<(string Path, Handler Handler)> Everything =>
        HandlerTable
            .Calls.Select(call => ($"call/{call.Key}", call.Value))
            .Concat(HandlerTable.Functions.Select(function => ($"script/{function.Key}", function.Value)));

    [Fact]
    public async Task A_valid_login_gets_nothing_that_is_not_its_own_and_changes_nothing_by_trying()
    {
        var (ann, bob, eve, outsider) = (Player("Ann"), Player("Bob"), Player("Eve"), Player("Outsider"));
        var clan = ann.Found("MUD", eve);
        var (annKey, bobKey, clanKey) = (ann.Profile.EntityKey, bob.Profile.EntityKey, EntityKey.OfClan(clan));
        // A waiting application makes the later attempts to admit or drop Bob fail for want of
        // rights, not for want of an application.
        bob.Send(new AskToJoinClan(bobKey, clanKey));
        var ticket = ann.Send(new StartSearch(annKey, "Duel", 60, "{}")).TicketId;
        var annsCar = ann.Send(new FetchInventory()).Items.Single().ItemInstanceId;
        var privateChat = "chat" + ChatIds.Private(ann.Id, bob.Id);
        // Must follow the whole setup, since anything written after it would look like a change
        // made by Eve.
        var before = await Admin.Dump();

        (string Function, object Parameters, BackendErrorCode Why)[] functions =
        [
            ("AddVirtualCurrency", new { Currency = "OM", Amount = 1 }, Forbidden),
            ("DecreaseVirtualCurrency", new { Currency = "OM", Amount = -1 }, Malformed),
            ("GrandItem", new { items = "[\"Yeti_skin1\"]", catalogID = "v1" }, Forbidden),
            ("GrandBundle", new { item = "gold_pouch", catalogID = "QuibCurrency" }, Forbidden),
            ("GrandRegistrationPrize", new { }, AlreadyRewarded),
            ("AddPlayerExperience", new { expValue = 9_000 }, Forbidden),
            ("AddStatisticPoint", new { statisticName = "PlayerExp", value = 9_000 }, Forbidden),
            (
                "AddAchievementPoints",
                new
                {
                    AchievementID = "fuel_25",
                    Points = 25,
                    Method = "ADD",
                },
                Forbidden
            ),
            ("AddPlayerTournamentPoint", new { Point = 1 }, Forbidden),
            ("UpdatePlayerTournamentPoint", new { Point = 1 }, Forbidden),
            ("ForceAddFriend", new { friendID = ann.Id }, Forbidden),
            ("AcceptFriend", new { friendID = ann.Id }, NotFound),
            // As another player.
            (
                "AddStatisticPoint",
                new
                {
                    profileID = ann.Id,
                    statisticName = "BlockedChat",
                    value = 1,
                },
                Forbidden
            ),
            ("ResetPlayerStatistics", new { ProfileID = ann.Id }, Forbidden),
            ("GetDailyTasksState", new { ProfileID = ann.Id }, Forbidden),
            ("CollectDailyBonus", new { ProfileID = ann.Id }, Forbidden),
            ("SpinRoulette", new { ProfileID = ann.Id }, Forbidden),
            ("ResetAchievement", new { ProfileID = ann.Id, AchievementID = "fuel_25" }, Forbidden),
            ("FindAndJoinTournament", new { PlayerEntityID = ann.Id }, Forbidden),
            ("RemoveInvertoryItem", new { item = annsCar }, NotFound),
            (
                "UpdateInvertoryItemData",
                new
                {
                    item = annsCar,
                    dataKey = "a",
                    dataValue = "b",
                },
                NotFound
            ),
            ("UpdateMessageList", new { senderID = ann.Id, reciverID = bob.Id }, Forbidden),
            ("ClearUnreadMessage", new { ProfileID = ann.Id, UserID = bob.Id }, Forbidden),
            // Tables that are not hers.
            ("GetDataFromTable", new { tableID = privateChat }, Forbidden),
            ("GetDataFromTable", new { tableID = "chatlist" + ann.Id }, Forbidden),
            (
                "InsertDataToTable",
                new
                {
                    tableID = privateChat,
                    rowKey = "a",
                    rawData = "{\"Body\":\"Hi\"}",
                },
                Forbidden
            ),
            (
                "InsertDataToTable",
                new
                {
                    tableID = "quibclans",
                    rowKey = "a",
                    createTable = true,
                },
                Forbidden
            ),
            ("UpdateTableData", new { tableID = "chat" + clan, rowKey = "a" }, Forbidden),
            ("DeleteTableData", new { tableID = "chat" + clan, rowKey = "a" }, Forbidden),
            ("GetTables", new { }, Forbidden),
            // A clan that she belongs to but does not lead.
            ("RemoveClan", new { ClanID = clan }, Forbidden),
            ("transferClanLeadership", new { clanId = clan, newLeaderId = eve.Id }, Forbidden),
            ("AcceptClanInvite2", new { ClanID = clan, EntityID = bob.Id }, Forbidden),
            (
                "AcceptGroupApplication2",
                new
                {
                    ClanID = clan,
                    EntityID = bob.Id,
                    AuthContext = ann.Wire.Ticket,
                },
                Forbidden
            ),
        ];
        // The codes differ on purpose. Naming Ann as the player is Forbidden, but naming her car
        // is NotFound, as it is looked for among Eve's own items. Decreasing by -1 is Malformed,
        // for it would add money.
        Assert.All(functions, attempt => Assert.Equal(attempt.Why, eve.Call(attempt.Function, attempt.Parameters)));

        // The requests are sent while the array is built, so they have all run before the first
        // code is checked. Eve is a plain member here; the search she starts is under her own key,
        // but its attributes name Bob.
        BackendError[] calls =
        [
            eve.Refused(new InviteIntoClan(outsider.Profile.EntityKey, clanKey)),
            eve.Refused(new AdmitClanApplicant(bobKey, clanKey)),
            eve.Refused(new DropClanOffer(bobKey, clanKey, ClanOfferKind.Application)),
            eve.Refused(new EndClanMembership(annKey, clanKey)),
            eve.Refused(new WriteClanValue(clanKey, "Description", "Mine now")),
            eve.Refused(new AskToJoinClan(outsider.Profile.EntityKey, clanKey)),
            eve.Refused(new FetchClanOffers(bobKey)),
            eve.Refused(new CancelSearch(annKey, "Duel")),
            eve.Refused(new StartSearch(eve.Profile.EntityKey, "Duel", 60, $"{{\"ProfileID\":\"{bob.Id}\"}}")),
            outsider.Refused(new FetchClanApplicants(clanKey)),
        ];
        Assert.All(calls, error => Assert.Equal(Forbidden, error.Code));
        // Someone else's ticket is answered as if it did not exist, so the reply does not confirm
        // it.
        Assert.Equal(NotFound, eve.Refused(new FetchSearch("Duel", ticket)).Code);
        Assert.Equal(
            Forbidden,
            outsider.Call(
                "AddClanStatisticPoint2",
                new
                {
                    clanID = clan,
                    statisticName = "ClanRating",
                    value = 1,
                }
            )
        );
        // A refusal alone would not reveal a handler that writes first and refuses afterwards;
        // equal dumps do.
        Assert.Equal(before, await Admin.Dump());
    }

    [Fact]
    public async Task Unauthenticated_malformed_and_oversized_requests_are_told_so_by_every_handler_and_change_nothing()
    {
        // An operator's ticket keeps missing rights from being the reason for a refusal, so what
        // remains is the body or the name.
        var ticket = Operator("Root").Wire.Ticket;
        var before = await Admin.Dump();
        BackendErrorCode Post(string path, string body, string? bearer) =>
            RawHttp.Post(Server.Url, path, body, bearer).Code;

        // Handlers open to anyone are left out, because they ask for no ticket. A missing ticket
        // and a forged one must get the same answer.
        Assert.All(Everything.Where(each => each.Handler.Rules.Access != Access.Anyone), each =>
        {
            Assert.Equal(NotSignedIn, Post(each.Path, "{}", null));
            Assert.Equal(NotSignedIn, Post(each.Path, "{}", "forged"));
        });
        // One body is cut short; the other two are valid JSON but not objects. Handlers that take
        // no input must refuse them as well.
        Assert.All(Everything, each =>
            Assert.All(["{", "[]", "null"], body => Assert.Equal(Malformed, Post(each.Path, body, ticket)))
        );
        Assert.Equal(
            TooLarge,
            Post("call/WritePlayerData", $"{{\"Key\":\"a\",\"Value\":\"{new string('x', 70_000)}\"}}", ticket)
        );
        // In a raw string literal the escapes stay as written, so the JSON itself is well formed
        // and the bad character appears only on decoding. PostgreSQL text cannot hold a NUL, and
        // the lone surrogate below has no UTF-8 form.
        Assert.Equal(Malformed, Post("call/WritePlayerData", """{"Key":"a\u0000","Value":""}""", ticket));
        Assert.Equal(Malformed, Post("call/WritePlayerData", """{"Key":"\ud800","Value":""}""", ticket));
        // A price left out must not be read as 0; the one after it, 1e40, is beyond the range of
        // int and long.
        Assert.Equal(Malformed, Post("call/BuyItem", """{"ItemId":"Hat_1","Currency":"VM"}""", ticket));
        Assert.Equal(Malformed, Post("call/BuyItem", """{"ItemId":"Hat_1","Currency":"VM","Price":1e40}""", ticket));
        // A function asked for as a call, a name in the wrong case and an unknown prefix. The body
        // is empty, yet the answer is UnknownName, so the name is judged before the body.
        Assert.All(["call/GetTables", "script/gettables", "function/Unheard"], path =>
            Assert.Equal(UnknownName, Post(path, "", ticket))
        );
        Assert.Equal(before, await Admin.Dump());
    }

    [Fact]
    public void No_extreme_value_makes_a_handler_fault()
    {
        // With an operator's rights the values get past the role checks and into the handlers.
        var root = Operator("Root");
        var clan = root.Found("MUD");
        (string? Text, int Number)[] extremes =
        [
            (null, 0),
            ("", -1),
            (root.Id, int.MaxValue),
            (clan, int.MinValue),
            ("AllGruzAT", int.MaxValue),
            ("[null]", 1),
            (new('%', 5_000), 1),
        ];

        foreach (var (text, number) in extremes)
        {
            // Lets the request budget refill between rounds. A TooFrequent answer would satisfy
            // the check below without the handler having seen the value.
            Pass(TimeSpan.FromMinutes(1));
            // LogOut is passed over because it would end the ticket that the remaining requests
            // use. Any refusal will do here; only a fault fails the test.
            foreach (
                var (path, handler) in Everything.Where(each =>
                    each.Handler.Input is not null && each.Handler.Input != typeof(LogOut)
                )
            )
                Assert.NotEqual(
                    ServerFault,
                    RawHttp
                        .Post(Server.Url, path, Fill(handler.Input!, text, number)!.ToJsonString(), root.Wire.Ticket)
                        .Code
                );
        }
    }

    [Fact]
    public async Task No_secret_reaches_the_database_or_a_log()
    {
        const string password = "muddy boots";
        var ann = Player("Ann");
        var ticket = ann.Wire.Ticket!;
        // Calls are logged for a moderator, so Ann needs the role before the call whose body
        // carries her ticket.
        await Admin.SetRole(ann.Id, Access.Moderator);
        ann.Run<BackendError?>(done => ann.Quib.GameServices.Register("annie", password, done));
        var code = ann.Run<string>(ann.Quib.GameServices.RequestAuthCode);
        ann.Call("Bd8Xk0Yb", new { xyz789 = ann.Quib.Device.Id });
        ann.Call("CreateClanEntity", new { Name = "MUD", AuthContext = ticket }, record: true);
        ann.Send(new RegisterWithMail("ann@example.org", password));

        // Gathers the three places where a secret could stay: the database, the server's log and
        // the client's own log.
        var kept = string.Join('\n', [await Admin.Dump(), .. Log.Lines, .. ann.Log.Lines]);
        // Guards the next check, which would pass on an empty log; this proves that the call with
        // the ticket in it was recorded.
        Assert.Contains("called CreateClanEntity", kept);
        Assert.All([password, ticket, code, ann.Quib.Device.Id], secret => Assert.DoesNotContain(secret, kept));
    }

    [Fact]
    public void A_player_who_sends_flat_out_spends_a_budget_of_their_own()
    {
        var (ann, eve) = (Player("Ann"), Player("Eve"));
        var write = WireJson.Write(new WritePlayerData("diary", "Stuck again"));
        BackendErrorCode Write(TestClient player) =>
            RawHttp.Post(Server.Url, "call/WritePlayerData", write, player.Wire.Ticket).Code;

        // TakeWhile stops at the first refusal, so this counts the requests let through before it.
        // Signing in has already spent some of the budget, hence a range that ends one below the
        // full amount.
        var flood = Enumerable.Range(0, RequestBudget.MostSaved).TakeWhile(_ => Write(eve) == None).Count();
        Assert.InRange(flood, RequestBudget.MostSaved - 20, RequestBudget.MostSaved - 1);
        // Both are sent at the same moment of the test's clock: Eve is still refused while Ann
        // gets through, so the budget is not shared.
        Assert.Equal((TooFrequent, None), (Write(eve), Write(ann)));
        Pass(TimeSpan.FromSeconds(1));
        // One second gives back exactly PerSecond requests. Eve was refused twice before it, and
        // still gets the full number, so a refused request costs nothing.
        Assert.Equal(
            [.. Enumerable.Repeat(None, RequestBudget.PerSecond), TooFrequent],
            Enumerable.Range(0, RequestBudget.PerSecond + 1).Select(_ => Write(eve))
        );
    }

    [Fact]
    public async Task Only_a_moderators_calls_are_recorded_in_the_log()
    {
        var (ann, mod) = (Player("Ann"), Player("Mod"));
        await Admin.SetRole(mod.Id, Access.Moderator);

        // The same query from both players leaves the role as the one difference, and Ann calls
        // before and after the moderator.
        foreach (var player in new[] { ann, mod, ann })
            player.Run<PlayerData>(done =>
                player.Quib.Backend.Send(ProfileFunctions.GetPlayerDataById, new PlayerDataQuery(ann.Id), done)
            );
        // The line names the caller, not Ann, whose data was asked for.
        Assert.Equal([$"Player {mod.Id} called GetPlayerDataById"], Log.Lines.Where(line => line.Contains(" called ")));
    }

    /// <summary>A request of the right shape, with that text and that number in every place.</summary>
    private static JsonNode? Fill(Type type, string? text, int number)
    {
        // A nullable value is filled like its underlying type; otherwise int? would fall through
        // to the object case below.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return text;
        if (type == typeof(bool))
            return true;
        // Names are sorted by value, so this is the name of the highest one, sent as text.
        if (type.IsEnum)
            return Enum.GetNames(type)[^1];
        if (type.IsPrimitive)
            return number;
        // One element is enough: for a string array, the text "" gives [""] and a null text gives
        // [null].
        if (type.IsArray)
            return new JsonArray(text is null ? null : Fill(type.GetElementType()!, text, number));
        // Takes the members from the first public constructor and fills them by recursion, so
        // nested requests are filled too. A type without such a constructor becomes {}.
        var members = type.GetConstructors().FirstOrDefault()?.GetParameters() ?? [];
        return new JsonObject(
            members.Select(member => KeyValuePair.Create(member.Name!, Fill(member.ParameterType, text, number)))
        );
    }
}
