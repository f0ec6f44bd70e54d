namespace Krvl.Contracts;

/// <summary>Where the backend listens. Every request is a POST of JSON, with the login's ticket as a bearer token.</summary>
public static class BackendPaths
{
    public const string Health = "/health";
    public const string Calls = "/backend/call/";
    public const string Scripts = "/backend/script/";
    public const string Functions = "/backend/function/";

    /// <summary>The query flag that asks for a server function's call to be recorded in the server's log.</summary>
    public const string RecordFlag = "record";
}
