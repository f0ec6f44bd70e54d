/*
 * Carries a BackendError from the place that refuses a request to the code that answers it. Guard
 * makes it a status and an error body, while AnswerFunction puts it into the function's reply.
 */
namespace Krvl.Server;

/// <summary>Ends a request with an error for the player. Whatever the request had changed is undone.</summary>
public sealed class Refusal(BackendError error) : Exception(error.Message)
{
    public Refusal(BackendErrorCode code, string message)
        : this(new BackendError(code, message)) { }

    public BackendError Error => error;

    public static Refusal Malformed(string message) => new(BackendErrorCode.Malformed, message);

    public static Refusal Forbidden(string message) => new(BackendErrorCode.Forbidden, message);

    public static Refusal AgainstRules(string message) => new(BackendErrorCode.AgainstRules, message);

    /// <summary>
    /// Takes only the noun: "player" gives "There is no such player."
    /// </summary>
    public static Refusal NotFound(string what) => new(BackendErrorCode.NotFound, $"There is no such {what}.");

    public static Refusal AlreadyRewarded() =>
        new(BackendErrorCode.AlreadyRewarded, "This reward has already been taken.");
}
