/*
 * Plays two whole games against one backend to check that an avatar and a name chosen in one
 * driver's account form reach another driver's game. Ann makes the changes by clicks; Bob then
 * looks at her card and at the drivers' board. Disposing the shared world also fails the test on
 * an error in any log.
 */
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class AccountFormTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_driver_picks_an_avatar_and_a_new_name_in_the_account_form_and_another_driver_sees_them()
    {
        var (ann, bob) = (world.PlayerInGarage("Ann"), world.PlayerInGarage("Bob"));
        world.Administer(admin =>
            admin.GrantCurrency(ann.Id, Contracts.Currencies.Money, Contracts.TuningPrices.Rename)
        );
        // The money was granted on the server, outside Ann's game, so she logs in again before
        // spending it.
        ann.LogInAgain();

        ann.Click("quib_hub");
        ann.Click(nameof(ProfileIcon));
        ann.WaitToSee(nameof(AccountForm));
        ann.AssertTextFits();
        Assert.Equal("", ann.Find<Avatar>("account_avatar").Choice);
        ann.Click("avatar_winch");
        world.Until(() => ann.Find<Avatar>("account_avatar").Choice == "winch", what: "Ann's avatar is the winch");

        ann.Click("account_form_rename");
        // A name of two spaces is refused, and the form keeps its field open for the real name.
        ann.Type("account_form_name", "  ");
        ann.Click("account_form_save");
        ann.WaitToSee("quib_invalid_inputs");
        ann.Click("ok");
        ann.Type("account_form_name", "Ann Hauler");
        ann.Click("account_form_save");
        ann.WaitToSee("name_changed");
        ann.WaitToSee("account_form_rename");
        Assert.True(ann.Sees("Ann Hauler"));

        bob.Do(() => new PopupViewer().ShowUserInfo(ann.Id));
        bob.WaitToSee(nameof(UserInfoForm));
        world.Until(() => bob.Find<Avatar>("user_avatar").Choice == "winch", what: "Bob sees Ann's winch");

        // Her row on the drivers' board wears it too.
        world.Administer(admin =>
            admin.Use<Server.Statistics>(statistics => statistics.Add(ann.Id, Contracts.StatisticNames.Experience, 40))
        );
        bob.Tap(Key.Escape);
        bob.Click("quib_hub");
        bob.Click("LeaderboardsWindow");
        bob.WaitToSee("Ann Hauler");
        // Any exposed avatar with the winch satisfies this, so Ann's card, which shows one too, is
        // closed by the Escape first.
        world.Until(
            () => bob.Ask(() => WidgetSearch.Exposed().OfType<Avatar>().Any(avatar => avatar.Choice == "winch")),
            what: "Ann's winch on the board"
        );
    }
}
