/*
 * Walks through the account, reward and pop-up windows, mostly as a player called Ann whose screen
 * is the one photographed. Some stages click their way in from the hub; others show a window
 * directly with made-up data, which spares them the backend state it would need. Where content
 * arrives late, the stage waits for a named widget or value before it snaps. LongList needs no
 * player and fills a list with DriverRow instead.
 */
using Krvl.Contracts;
using Krvl.Quib;

namespace Krvl.Dev;

/// <summary>The backend's windows: the hub, its pop-ups, the sign-in forms and a long list.</summary>
internal sealed class BackendPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("backend-hub", Hub),
            new("backend-popups", Popups),
            new("backend-sign-in", SignIn),
            new("backend-long-list", LongList),
            new("backend-prize", Prize),
            new("backend-promo", Promo),
            new("backend-account", Account),
        ];

    /// <summary>The account form as it opens, with an avatar chosen, with the name editor open, and another player's card.</summary>
    private static void Account(Studio studio)
    {
        var world = studio.World;
        // Mira is in the garage too because her card is opened later and needs a real player's id.
        var mira = world.PlayerInGarage("Mira");
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        ann.Click("quib_hub");
        ann.Click(nameof(ProfileIcon));
        ann.WaitToSee(nameof(AccountForm));
        studio.Snap();
        ann.Click("avatar_truck");
        // Waits for the form itself to show the choice, since the click alone doesn't prove that
        // it was accepted.
        world.Until(() => ann.Find<Avatar>("account_avatar").Choice == "truck", what: "the truck is Ann's avatar");
        studio.Snap("chosen");
        ann.Click("account_form_rename");
        studio.Snap("rename");
        // Runs in Mira's game and so changes her profile, not Ann's. The two seconds after it let
        // the change get through before Ann asks for the card.
        mira.Do(() => QuibModule.Get<QuibProfile>().UpdateAvatarUrl("flame"));
        world.Pass(2);
        ann.Do(() => new PopupViewer().ShowUserInfo(mira.Id));
        ann.WaitToSee(nameof(UserInfoForm));
        // The form can be visible before its avatar has arrived, so the picture waits for the
        // flame.
        world.Until(() => ann.Find<Avatar>("user_avatar").Choice == "flame", what: "Mira's flame");
        studio.Snap("player");
    }

    /// <summary>The check-in calendar ready, taken, doubled, and waiting for the next day.</summary>
    private static void Prize(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        ann.Click("quib_hub");
        ann.Click(nameof(RewardPrefabs.CheckInWindow));
        world.Pass(1);
        studio.Snap("ready");
        ann.Click("prize_take");
        ann.WaitToSee("prize_taken");
        world.Pass(1);
        studio.Snap("taken");
        ann.Click("prize_double");
        ann.WatchAdvert();
        world.Pass(2);
        // The clock jumps three hours without playing them through; the short Pass after it lets
        // the window catch up.
        world.Time.Advance(TimeSpan.FromHours(3));
        world.Pass(2);
        studio.Snap("waiting");
    }

    /// <summary>The promo code form, a code redeemed, and one refused.</summary>
    private static void Promo(Studio studio)
    {
        var world = studio.World;
        // With 100 uses, the code is far from spent when Ann tries it again, so the refusal is
        // about her own earlier use.
        world.Administer(admin => admin.CreatePromoCode(new("TRUCKS", 2_500, 15, [], Uses: 100, Expires: null)));
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        ann.Click("quib_hub");
        ann.Click(nameof(RewardPrefabs.PromoCodeForm));
        // Typed in lower case although the code was made in upper case; the reward that follows
        // shows that case doesn't matter.
        ann.Type("prize_code", "trucks");
        studio.Snap("form");
        ann.Click("prize_redeem");
        ann.WaitToSee(nameof(RewardPopup));
        studio.Snap("redeemed");
        // The reward pop-up has to be closed before the form can be opened again from the hub.
        ann.Tap(Key.Escape);
        ann.Click(nameof(RewardPrefabs.PromoCodeForm));
        ann.Type("prize_code", "TRUCKS");
        ann.Click("prize_redeem");
        ann.WaitToSee("prize_code_used");
        studio.Snap("refused");
    }

    private static void Hub(Studio studio)
    {
        var world = studio.World;
        // Gives the leaderboards other players to rank. At 12 points for each delivery, Mira gets
        // 492, Olek 204 and Tomás 108.
        foreach (var (name, deliveries) in new[] { ("Mira", 41), ("Olek", 17), ("Tomás", 9) })
        {
            var driver = world.PlayerInGarage(name);
            driver.Do(() => QuibModule.Get<QuibProfile>().AddPlayerExp(deliveries * 12));
        }
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        ann.Click("quib_hub");
        // The gold counter stands for a hub that has finished loading.
        ann.WaitToSee(nameof(CurrencyItem) + "_" + Currencies.Gold);
        studio.Snap();
        ann.Click(nameof(LeaderboardPrefabs.LeaderboardsWindow));
        world.Pass(2);
        studio.Snap("boards");
        ann.Click("close");
        ann.Click(nameof(ProfileIcon));
        studio.Snap("account");
    }

    private static void Popups(Studio studio)
    {
        var world = studio.World;
        var bob = world.PlayerInGarage("Bob");
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        // The pop-ups are called up directly and closed one by one, so that each picture shows a
        // single one. The loading pop-up comes last, since nothing here closes it.
        var popups = new PopupViewer();
        UIView.ShowWindow(QuibScriptable.Get<CommonPrefabs>().IconsPanel);

        popups.ShowSimplePopup(new("quib_registered_title", "quib_registered"));
        studio.Snap("simple");
        ann.Click("ok");
        popups.ShowYesNoPopup(new("quib_consume_title", "quib_consume"));
        studio.Snap("yes-no");
        ann.Click("quib_no");
        // The error is made up, so no request has to fail.
        popups.ShowApiError(new(0, "Wrong mail address or password.", ""));
        studio.Snap("error");
        ann.Click("ok");
        popups.ShowRewardPopup(
            new()
            {
                BundledVirtualCurrencies = new() { [Currencies.Money] = 2500, [Currencies.Gold] = 15 },
                BundledItems = [ItemIds.HardHat],
            }
        );
        studio.Snap("reward");
        ann.Click("quib_collect");
        popups.ShowUserInfo(bob.Id);
        ann.WaitToSee(nameof(UserInfoForm));
        studio.Snap("user");
        ann.Click("close");
        // The form is filled by hand through Display, so no clan has to exist.
        UIView
            .ShowWindow(QuibScriptable.Get<PopupPrefabs>().ClanInfoForm)
            .Get<ClanInfoForm>()!
            .Display(
                new()
                {
                    Info = new()
                    {
                        GroupId = "clan",
                        GroupName = "MUD",
                        FullName = "Mud Brothers",
                        MembersCount = 37,
                        Description = "We haul timber through the marsh every evening. Winches ready, no ramming.",
                        JSON = new() { CurrentLvl = 3 },
                    },
                }
            );
        studio.Snap("clan");
        ann.Click("close");
        popups.ShowLoadingPopup();
        studio.Snap("loading");
    }

    private static void SignIn(Studio studio)
    {
        var ann = studio.Shoot(studio.World.PlayerInGarage("Ann"));
        AccountSwitch.OpenLogin();
        ann.Type("quib_mail", "ann@example.com");
        studio.Snap("login");
        ann.Click("quib_register");
        studio.Snap("register");
        // Goes back from registration to the login form, where the link for a forgotten password
        // is clicked.
        ann.Click("quib_have_account");
        ann.Click("quib_forgot_password");
        studio.Snap("recovery");
    }

    private static void LongList(Studio studio)
    {
        studio.Empty();
        // The list is given a way to make rows and their fixed height, not 10,000 finished
        // widgets.
        var list = new RecyclingList<string>(() => new DriverRow().Root, DriverRow.Height);
        list.Present(Enumerable.Range(1, 10_000).Select(place => $"{place}"));
        // Starts far down the list, so the picture shows rows from its middle and not the first
        // ones.
        list.ScrollTo(4_180);
        Scenes.Spawn(Ui.Screen(new Dusk()));
        Ui.Window(Phrase.Literal("10 000"), list).ShowOnce();
        studio.Snap();
    }

    /// <summary>A place on a board, to show what a long list looks like.</summary>
    private sealed class DriverRow : Component, IScrollableItem<string>
    {
        public const float Height = 56;

        private static readonly string[] Names = ["Ann", "Bob", "Водитель", "司机", "चालक", "Mira", "Olek", "Tomás"];

        private readonly Label place = Ui.Strong().Wide(64);
        private readonly Avatar avatar = Ui.Avatar(size: 36);
        private readonly Label name = Ui.Name().Growing();
        private readonly MoneyChip points = Ui.Money();

        /// <summary>
        /// The row attaches itself to its root widget, because the list is handed only that widget.
        /// </summary>
        public DriverRow() => Root = Ui.ListRow(place, avatar, name, points).With(this);

        public Widget Root { get; }

        /// <summary>
        /// Sets everything that depends on the item, so a row can be given another one later
        /// without keeping traces of the last. The item must be a whole number, or Parse throws.
        /// </summary>
        public void Display(string item)
        {
            var number = int.Parse(item, System.Globalization.CultureInfo.InvariantCulture);
            // Names repeat every eight places: 4180 leaves 4, the fifth name, and earns 594,540
            // points. Even place 10,000 still has 30,000.
            var driver = $"{Names[number % Names.Length]} {number}";
            (place.Text, name.Text, points.Amount) = ($"#{item}", driver, 1_000_000 - number * 97);
            avatar.Present(driver);
        }
    }
}
