namespace Krvl.Quib;

/// <param name="ErrorCode">A <see cref="BackendErrorCode"/>; 1210 means that a server function ran and refused.</param>
/// <param name="Stack">The code's name, or where in a server function the error arose.</param>
public sealed record SimpleError(int ErrorCode, string Message, string Stack)
{
    public static SimpleError None { get; } = new(0, "", "");

    /// <summary>The backend's own error, when that is what this came from.</summary>
    internal BackendError? Cause { get; private init; }

    /// <summary>Why the server refused: inside a server function, the function's own reason.</summary>
    public BackendErrorCode Reason => Cause?.Inside?.Kind ?? (BackendErrorCode)ErrorCode;

    /// <summary>Whether the server answered: a server function that refused, or a reply that made no sense.</summary>
    internal bool WasAnswered => Cause is null or { Inside: not null } or { Code: BackendErrorCode.UnreadableReply };

    /// <summary>An error inside a server function becomes 1210, with the function's message and stack.</summary>
    public static SimpleError FromTemplate(BackendError error) =>
        error.Inside is { } inside
            ? FromTemplate(inside) with
            {
                Cause = error,
            }
            : new(error.Number, error.Message, error.Code.ToString()) { Cause = error };

    public static SimpleError FromTemplate(FunctionError error) =>
        new((int)BackendErrorCode.FunctionFailed, error.Message, error.StackTrace);

    public static SimpleError FailedToGrandPack() =>
        Local(BackendErrorCode.PackNotGranted, "Failed to grand currency pack");

    public static SimpleError CredentialNotFound() => Local(BackendErrorCode.NoSavedCredential, "Credential Not Found");

    public static SimpleError FullClan() => Local(BackendErrorCode.ClanFull, "Clan is already full");

    internal static SimpleError Unreadable(string message) => Local(BackendErrorCode.UnreadableReply, message);

    private static SimpleError Local(BackendErrorCode code, string message) => new((int)code, message, "");
}
