/*
 * Turns a backend error into a phrase to show, trying the known codes first, then whether the
 * backend is out of reach, and last a general phrase that carries the raw code and message.
 */
namespace Krvl.Game;

internal static class AccountErrors
{
    /// <summary>In the player's language where it is something that they can put right.</summary>
    public static Phrase Describe(BackendError error) =>
        error.Code switch
        {
            BackendErrorCode.WrongCredentials => "account_wrong",
            BackendErrorCode.NameTaken => "account_taken",
            BackendErrorCode.Malformed => "account_too_short",
            BackendErrorCode.TooFrequent => "account_too_often",
            BackendErrorCode.NoSuchAccount => "account_no_progress",
            _ when Backend.IsOutOfReach(error) => "launcher_offline_title",
            _ => Phrase.Of("account_error", $"{error.Code} : {error.Message}"),
        };
}
