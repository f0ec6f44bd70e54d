/*
 * Follows one player between two accounts: the one her computer got when the game first ran, and
 * the one she registers by mail. The ids of both are kept, and each sign-in or sign-out is judged
 * by which of them the game ends up with. At the end a second device signs in by mail and must
 * reach the same account.
 */
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class MailAccountTests : IDisposable
{
    private const string Mail = "ann@example.com";
    private const string Password = "mud and timber";

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_driver_registers_by_mail_signs_out_has_a_new_password_mailed_and_signs_in_again()
    {
        var ann = world.PlayerInGarage("Ann");
        // Signing out of the mail account must lead back to this id.
        var onThisComputer = ann.Id;

        ann.Click("quib_hub");
        ann.WaitToSee(nameof(CurrencyItem) + "_" + Contracts.Currencies.Money);
        ann.Click("quib_register_mail");
        ann.Type("quib_mail", Mail);
        ann.Type("quib_display_name", "Ann on the road");
        ann.Type("quib_password", Password);
        // The repeat differs in case alone, and that must count as different.
        ann.Type("quib_password_repeat", Password.ToUpperInvariant());
        ann.Click("quib_register");
        ann.WaitToSee("quib_passwords_differ");
        ann.AssertTextFits();
        ann.Click("ok");
        ann.Type("quib_password_repeat", Password);
        ann.Click("quib_register");
        ann.WaitToSee("quib_registered");
        ann.Click("ok");
        ann.WaitForScene(SceneNames.Garage);
        var byMail = ann.Id;
        Assert.NotEqual(onThisComputer, byMail);
        // The mail account, not the computer's own, must be what a new login returns to.
        Assert.Equal(byMail, ann.LogInAgain().Id);

        ann.Click("quib_hub");
        ann.WaitToSee("quib_account_mail");
        ann.Click("quib_logout");
        ann.Click("quib_yes");
        world.Until(() => ann.Scene == SceneNames.Garage && ann.Id == onThisComputer, what: "Ann is back on her own");

        ann.Click("quib_hub");
        ann.Click("quib_login_mail");
        ann.Type("quib_mail", Mail);
        ann.Type("quib_password", "not her password");
        ann.Click("quib_login");
        ann.WaitToSee("quib_error");
        ann.Click("ok");
        ann.Click("quib_forgot_password");
        // The recovery form takes over the address typed for the failed login.
        Assert.Equal(Mail, ann.Read("quib_mail"));
        ann.Click("quib_send_recovery");
        ann.WaitToSee("quib_success");
        // The backend leaves its mail as files in its outbox; one request must make exactly one
        // letter.
        var letter = Assert.Single(Directory.GetFiles(Path.Combine(world.ServerFolder, "outbox"), "*.eml"));
        Assert.Contains($"To: {Mail}", File.ReadAllText(letter), StringComparison.Ordinal);
        ann.Click("ok");

        ann.Click("back");
        ann.Type("quib_mail", Mail);
        // Asking for recovery does not void the old password: it still signs her in.
        ann.Type("quib_password", Password);
        ann.Click("quib_login");
        world.Until(() => ann.Scene == SceneNames.Garage && ann.Id == byMail, what: "Ann is signed in by mail");

        var laptop = world.NewDevice("Laptop").StartLauncher();
        laptop.ClickWhenShown("launcher_use_account");
        laptop.Type("quib_mail", Mail);
        laptop.Type("quib_password", Password);
        // Enter submits the form here, where the login above clicked its button.
        laptop.Tap(Key.Enter);
        laptop.WaitForScene(SceneNames.Garage);
        Assert.Equal(byMail, laptop.Id);
        Assert.Equal(byMail, laptop.LogInAgain().Id);
    }
}
