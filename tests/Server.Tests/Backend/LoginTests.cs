/*
 * Drives test clients through login, logout, ticket renewal, mail and game services accounts and
 * the limits on guessing, against a running server. Device gives a client that has yet to log in,
 * Player one that already has its account, and a second client made under the same name takes up
 * what the first one saved. Answers are checked through Ok, Fails, Refused and Run, and the calls
 * behind them through Wire.Sent. Time moves by Pass, so that tickets and limits run out without
 * waiting. The class is abstract: the tests run through subclasses, which hand a Postgres, or
 * null, to the base.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Krvl.Server.Tests;

public abstract class LoginTests(Postgres? postgres) : BackendTest(postgres)
{
    private static readonly QuibMailLoginRequest AnnsMail = new()
    {
        Mail = "Ann@example.org",
        Password = "muddy boots",
    };

    [Fact]
    public void A_first_login_makes_the_account_and_fills_the_modules_before_it_is_reported()
    {
        // The nickname option accounts for SetDisplayName in the calls below. Level data is
        // switched off, which keeps GetPlayerExperienceData out of that list; a default login does
        // depend on it, as the test of lost steps shows.
        var ann = Device("ann", new() { AutoGenerateRandomNickname = true, PreloadLevelData = false });
        ann.Auth.OnLoginEvent += ann.Note<QuibLoginResult>("login");

        var first = ann.LogIn();
        Assert.True(first.IsNew);
        // The order matters: the prize is asked for before FetchInventory, so the inventory that
        // the login caches already holds the prize money and skin.
        Assert.Equal(
            ["LogIn", "GrandRegistrationPrize", "SetDisplayName", "FetchInventory", "FetchCatalogue", "FetchTitleData"],
            ann.Wire.Sent
        );
        // The event comes before the callback, and both come after the modules are filled.
        Assert.Equal(["login", "callback"], ann.Heard);
        Assert.Equal(
            ["QuibAuth", "QuibProfile", "QuibCurrency", "QuibItems", "QuibInventory"],
            ann.Quib.Modules.Select(module => module.GetType().Name)
        );
        Assert.Equal("Driver" + first.PlayerId, ann.Profile.DisplayName);
        Assert.Equal(
            new()
            {
                ["VM"] = 1000,
                ["OM"] = 5,
                ["33"] = 0,
            },
            ann.Currency.CacheCurrencies
        );
        Assert.Equal("Mule_skin1", ann.Inventory.GetInventoryFromCache().AllItems.Single().ID);

        Assert.False(ann.LogIn().IsNew);
        // Sent holds the calls of the latest run, or the six of the first login would still stand
        // here. An account that has its prize and its name asks for neither again.
        Assert.Equal(["LogIn", "FetchCatalogue", "FetchTitleData"], ann.Wire.Sent);
    }

    [Fact]
    public void Every_kind_of_device_login_reaches_one_account_which_outlives_both_programs()
    {
        // The balance checked below is 1077: 1000 from the registration prize and the 77 given
        // here. Replacing the node then proves that the account is read from storage and not from
        // the server's memory.
        var id = Player("Ann", money: 77).Id;
        StopNodes();
        StartNode();

        var again = Device("Ann");
        // Assert.All runs these one after another on the same client, so each login also has to
        // cope with the one before it.
        Action<Action<QuibLoginResult>>[] logins =
        [
            again.Auth.AutoLogin,
            again.Auth.LoginWithDeviceID,
            again.Auth.LoginWithIOSDeviceID,
            done => again.Auth.LoginWithCustomID(again.Quib.Device.Id, done),
        ];
        Assert.All(logins, login => Assert.Equal(id, again.Ok(login).PlayerId));
        Assert.Equal(
            ("Ann", 1077, 1),
            (again.Profile.DisplayName, again.Money, again.Profile.CacheLevelInfo.CurrentLevel)
        );
    }

    /// <summary>
    /// Each row names the one call that gets lost. A login counts as done when all its calls are
    /// answered, except for the prize, which a later login can still fetch.
    /// </summary>
    [Theory]
    [InlineData("GrandRegistrationPrize", true)]
    [InlineData("LogIn", false)]
    [InlineData("FetchInventory", false)]
    [InlineData("GetPlayerExperienceData", false)]
    [InlineData("FetchTitleData", false)]
    public void A_lost_step_fails_the_login_without_event_or_credential_unless_it_is_the_prize(
        string lost,
        bool succeeds
    )
    {
        var ann = Device("ann");
        ann.Auth.OnLoginEvent += ann.Note<QuibLoginResult>("login");
        ann.Wire.Lost = lost;

        Assert.Equal(succeeds, ann.Run<QuibLoginResult>(ann.Auth.LoginWithAndroidID).IsSuccess);
        Assert.Equal(succeeds, ann.Heard.Contains("login"));
        Assert.Equal(succeeds, ann.Quib.Credential.Exist());
    }

    /// <summary>
    /// The balance must be 1000 and not 2000 after the third login: the second makes up for the
    /// lost prize, and the third must not pay it again.
    /// </summary>
    [Fact]
    public void A_registration_prize_that_was_lost_comes_with_the_next_login_and_only_once()
    {
        var ann = Device("ann");
        ann.Wire.Lost = "GrandRegistrationPrize";
        ann.LogIn();
        Assert.Empty(ann.Owned);

        ann.LogIn();
        Assert.Equal(1000, ann.Currency.GetFromCache("VM"));
        ann.LogIn();
        Assert.Equal((1000, "Mule_skin1"), (ann.Money, ann.Owned.Single()));
    }

    [Fact]
    public void A_disk_that_cannot_save_the_credential_keeps_the_old_one_and_the_login_is_still_reported()
    {
        var ann = Device("ann");
        ann.Quib.Credential.Save(new PasswordCredential("ann@example.org", "old secret"));
        // A directory standing at the path of the new file makes writing that file fail, while the
        // old credential beside it stays readable.
        Directory.CreateDirectory(Folder.Locate("ann/Credential.json.new"));

        ann.LogIn();
        Assert.Equal("old secret", ann.Quib.Credential.Get<PasswordCredential>()!.Password);
    }

    [Fact]
    public void Logging_out_empties_the_modules_and_voids_the_ticket_and_the_credential()
    {
        var ann = Player("Ann");
        ann.Auth.OnLogoutEvent += ann.Note<QuibLogoutResult>("logout");

        ann.Ok<QuibLogoutResult>(ann.Auth.Logout);
        Assert.Equal(["logout", "callback"], ann.Heard);
        // The emptied modules differ in form: the currencies become null, while the inventory
        // stays an object with no items.
        Assert.Equal(("", 0, null), (ann.Id, ann.Profile.CacheLevelInfo.CurrentLevel, ann.Currency.CacheCurrencies));
        Assert.Empty(ann.Inventory.GetInventoryFromCache().AllItems);
        // Posted raw, past the client, so that the refusal is the server's own and not the
        // client's knowledge of having logged out.
        Assert.Equal(NotSignedIn, RawHttp.Post(Server.Url, "call/FetchInventory", "", ann.Wire.Ticket).Code);
        Assert.Empty(ann.Ok<GetItemsResult>(ann.Items.GetItems).Items);
        Assert.Equal(new(1326, "Credential Not Found", ""), ann.Run<QuibLoginResult>(ann.Auth.AutoLogin).Error);
    }

    [Fact]
    public void A_ticket_that_runs_out_is_renewed_quietly_and_the_refused_purchase_is_made_once()
    {
        var ann = Player("Ann", money: 30_000);
        List<BackendError> lost = [];
        ann.Quib.Backend.LoginLost += lost.Add;
        var ended = ann.Wire.Ticket;
        // From here the ticket is out of date, but the client has not been told; it learns so from
        // the refusal of its next call.
        Pass(Tickets.Lifetime);

        var balances = new List<int>();
        ann.Ok<QuibPurchaseItemResult>(done =>
        {
            ann.Items.PurchaseItem("Ferret_skin1", "VM", 12_000, done);
            // Sent without waiting for the purchase, so its reply shows whether later calls are
            // held back until the renewal and the repeated purchase are through. The balance must
            // be 1,000 + 30,000 - 12,000 = 19,000, not 31,000.
            ann.Quib.Backend.Send(new FetchInventory(), reply => balances.Add(reply.Balances[Currencies.Money]));
        });
        var purchase = ann.Wire.Sent.First();
        Assert.Equal([purchase, "LogIn", purchase, "FetchInventory"], ann.Wire.Sent.Take(4));
        Assert.NotEqual(ended, ann.Wire.Ticket);
        Assert.Equal([19_000], balances);
        // A purchase carried out twice would leave 7,000 and two skins.
        Assert.Equal((19_000, 1), (ann.Money, ann.Owned.Count(item => item == "Ferret_skin1")));
        Assert.Empty(lost);
        Assert.Equal(NotSignedIn, RawHttp.Post(Server.Url, "call/FetchInventory", "", ended).Code);
    }

    [Fact]
    public async Task A_ticket_that_runs_out_and_cannot_be_renewed_logs_out_once_with_the_reason()
    {
        var ann = Player("Ann");
        List<BackendError> lost = [];
        ann.Quib.Backend.LoginLost += lost.Add;
        Pass(Tickets.Lifetime);
        // The ban has to come after the ticket has run out, so that the client meets it in the
        // LogIn that should renew the ticket.
        await Admin.Ban(ann.Id, "cheating");

        // The caller hears NotSignedIn, while the cause, Banned, goes to LoginLost. The second
        // refused call must not raise that event again.
        Assert.Equal(NotSignedIn, ann.Refused(new FetchInventory()).Code);
        Assert.Equal(["FetchInventory", "LogIn"], ann.Wire.Sent);
        Assert.Equal(NotSignedIn, ann.Refused(new FetchPlayerData()).Code);
        Assert.Equal([Banned], lost.Select(error => error.Code));
        Assert.False(ann.Quib.Backend.IsLoggedIn);
    }

    [Fact]
    public void A_mail_account_is_registered_recovered_by_a_link_that_works_once_and_replayed()
    {
        var ann = Device("ann");
        var registration = new QuibMailRegistrationRequest
        {
            Mail = "ann@example.org",
            Password = "forgotten",
            DisplayName = "Ann",
        };
        var id = ann.Ok<QuibMailRegistrationResult>(done =>
            ann.Auth.RegisterWithMailAndPassword(registration, done)
        ).PlayerId;
        Assert.Equal(
            NameTaken,
            ann.Fails<QuibMailRegistrationResult>(done => ann.Auth.RegisterWithMailAndPassword(registration, done))
        );
        Assert.Equal(
            WrongCredentials,
            ann.Fails<QuibLoginResult>(done => ann.Auth.LoginWithMailAndPassword(AnnsMail, done))
        );

        // An unknown address gets the same answer as a known one, but no mail: Single below fails
        // if the outbox holds two files.
        ann.Ok<QuibSendRecoveryResult>(done => ann.Auth.SendPasswordRecovery("nobody@example.org", done));
        ann.Ok<QuibSendRecoveryResult>(done => ann.Auth.SendPasswordRecovery(AnnsMail.Mail, done));
        var link = Regex
            .Match(File.ReadAllText(Directory.GetFiles(Folder.Locate("server/outbox")).Single()), @"http\S+")
            .Value;
        var form = new WebForm().Field("password", AnnsMail.Password);
        // Opening the link shows the form without using the link up; the first post does that, so
        // the second fails.
        Assert.Contains("<form", ann.Run<WebReply>(done => ann.Quib.Web.Get(link, done)).Text);
        Assert.True(ann.Run<WebReply>(done => ann.Quib.Web.Post(link, form, done)).IsSuccess);
        Assert.False(ann.Run<WebReply>(done => ann.Quib.Web.Post(link, form, done)).IsSuccess);
        // The new password also ends the session that the registration opened.
        Assert.Equal(NotSignedIn, ann.Refused(new FetchInventory()).Code);

        Assert.False(ann.Ok<QuibLoginResult>(done => ann.Auth.LoginWithMailAndPassword(AnnsMail, done)).IsNew);
        // A new client on the same device logs in from the saved mail credential, and must reach
        // the mail account rather than one made for the device.
        var later = Device("ann");
        Assert.Equal(id, later.Ok<QuibLoginResult>(later.Auth.AutoLogin).PlayerId);
        Assert.Equal(("Ann", 1000), (later.Profile.DisplayName, later.Money));
    }

    [Fact]
    public void A_linked_game_services_account_opens_the_player_from_another_device_with_one_time_codes()
    {
        var (ann, bob, laptop) = (Player("Ann"), Player("Bob"), Device("laptop"));
        // Register and SignIn report success as null, so a null here means that no error came
        // back.
        Assert.Null(ann.Run<BackendError?>(done => ann.Quib.GameServices.Register("annie", "muddy boots", done)));
        Assert.Equal(NoSuchAccount, laptop.Refused(new LogIn(LoginProviders.GameServices, CodeOf(ann))).Code);
        // CodeOf asks for a fresh code at each use, because a code is good for one call. The
        // refusal of Bob is therefore about the linked account, not about a spent code.
        ann.Send(new LinkGameServices(CodeOf(ann)));
        Assert.Equal(AlreadyLinked, bob.Refused(new LinkGameServices(CodeOf(ann))).Code);

        Assert.Equal(
            WrongCredentials,
            laptop.Run<BackendError?>(done => laptop.Quib.GameServices.SignIn("annie", "a guess", done))!.Code
        );
        Assert.Null(laptop.Run<BackendError?>(done => laptop.Quib.GameServices.SignIn("Annie", "muddy boots", done)));
        // Kept in a variable so that the same code can be sent twice; the second time it counts as
        // wrong credentials.
        var code = CodeOf(laptop);
        Assert.Equal(ann.Id, laptop.Ok<QuibLoginResult>(done => laptop.Auth.LoginWithGoolge(code, done)).PlayerId);
        Assert.Equal(
            WrongCredentials,
            laptop.Run<QuibLoginResult>(done => laptop.Auth.LoginWithGoolge(code, done)).BackendError!.Code
        );

        laptop = Device("laptop");
        // The code above is spent, so AutoLogin cannot be replaying it and has to get a new one
        // from the sign-in that the device kept.
        Assert.Equal(ann.Id, laptop.Ok<QuibLoginResult>(laptop.Auth.AutoLogin).PlayerId);
        laptop.Quib.GameServices.SignOut();
        Assert.Equal("", CodeOf(laptop));

        // Unlinking frees the game services account: the link that was refused to Bob above now
        // goes through.
        ann.Send(new UnlinkGameServices());
        bob.Send(new LinkGameServices(CodeOf(ann)));

        static string CodeOf(TestClient client) => client.Run<string>(client.Quib.GameServices.RequestAuthCode);
    }

    [Fact]
    public void Other_providers_are_refused()
    {
        var ann = Device("ann");
        Assert.Equal(UnsupportedProvider, ann.Fails<QuibLoginResult>(done => ann.Auth.LoginWithSteam("ticket", done)));
        Assert.Equal(
            UnsupportedProvider,
            ann.Fails<QuibLoginResult>(done => ann.Auth.LoginWithFacebook("token", done))
        );
    }

    [Fact]
    public void Guessing_is_cut_off_for_a_minute()
    {
        var eve = Device("eve");
        BackendErrorCode Guess() => eve.Refused(new LogIn(LoginProviders.Device, "a guess")).Code;

        // Guesses up to the limit are answered, the next one is cut off, and a minute later they
        // are answered again.
        Assert.All(Enumerable.Range(0, Options.LoginsPerMinute), _ => Assert.Equal(NoSuchAccount, Guess()));
        Assert.Equal(TooFrequent, Guess());
        Pass(TimeSpan.FromMinutes(1));
        Assert.Equal(NoSuchAccount, Guess());

        // No mail account is registered in this test, yet the answer is WrongCredentials, so it
        // does not tell whether the address exists. Ten wrong passwords are answered and the
        // eleventh is stopped.
        var passwords = Enumerable
            .Range(0, 11)
            .Select(guess => eve.Refused(new LogInWithMail(AnnsMail.Mail, $"guess {guess}")).Code);
        Assert.Equal([.. Enumerable.Repeat(WrongCredentials, 10), TooFrequent], passwords);
    }

    [Fact]
    public void Failed_passwords_stop_their_sender_and_not_the_owner_until_many_senders_meet_one_cap_on_every_node()
    {
        var ann = Device("ann");
        ann.Ok<QuibMailRegistrationResult>(done =>
            ann.Auth.RegisterWithMailAndPassword(new() { Mail = AnnsMail.Mail, Password = AnnsMail.Password }, done)
        );
        Uri[] nodes = [Server.Url, StartNode().Url];
        // All of these are loopback addresses, so one machine can pose as many senders.
        var (home, elsewhere) = (IPAddress.Loopback, IPAddress.Parse("127.0.0.2"));
        BackendErrorCode LogIn(string password, IPAddress from, int node = 0) =>
            RawHttp
                .Post(
                    nodes[node],
                    "call/LogInWithMail",
                    WireJson.Write(new LogInWithMail(AnnsMail.Mail, password)),
                    null,
                    from
                )
                .Code;

        // Twelve is more than the ten failures allowed to one sender, which shows that correct
        // passwords do not count towards that limit.
        Assert.All(Enumerable.Range(0, 12), _ => Assert.Equal(None, LogIn(AnnsMail.Password, home)));
        Assert.Equal(
            [.. Enumerable.Repeat(WrongCredentials, 10), TooFrequent],
            Enumerable.Range(0, 11).Select(guess => LogIn($"guess {guess}", elsewhere))
        );
        Assert.Equal(None, LogIn(AnnsMail.Password, home));

        // Ten more senders, each below its own limit, on either node.
        var crowd = Enumerable.Range(1, 10).Select(number => IPAddress.Parse($"127.0.1.{number}")).ToList();
        // Ten senders with nine failures each make 90, and with the ten from elsewhere 100, spread
        // over both nodes by number % 2.
        Assert.All(crowd, (from, number) =>
            Assert.All(Enumerable.Range(0, 9), guess =>
                Assert.Equal(WrongCredentials, LogIn($"guess {guess}", from, number % 2))
            )
        );
        // A sender with no failures of its own and the owner with the right password are now both
        // stopped, on different nodes, so the count is held for the account and shared.
        Assert.Equal(
            (TooFrequent, TooFrequent),
            (LogIn("guess", IPAddress.Parse("127.0.2.1"), 0), LogIn(AnnsMail.Password, home, 1))
        );
        Pass(TimeSpan.FromHours(1));
        Assert.Equal(None, LogIn(AnnsMail.Password, home, 1));
    }
}
