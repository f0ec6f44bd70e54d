/*
 * Adds the steps of signing in to TestPlayer through an extension block, where both public steps
 * go through Submit and differ in the button pressed.
 */
namespace Krvl.Journeys;

/// <summary>Fills in the game-services dialog.</summary>
internal static class SignInSteps
{
    private const string Password = "muddy wheels";

    extension(TestPlayer player)
    {
        public void CreateAccount(string name) => player.Submit(name, Password, "account_create");

        // The default is the password that CreateAccount uses, so only a test of another password
        // has to give one.
        public void SignIn(string name, string password = Password) => player.Submit(name, password, "account_sign_in");

        private void Submit(string name, string password, string button)
        {
            player.WaitToSee("account_create");
            player.Type("account_name", name);
            player.Type("account_password", password);
            player.Click(button, near: "account_create");
        }
    }
}
