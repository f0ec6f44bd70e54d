using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Krvl.Contracts;

/// <summary>What a server function that was run gave back: its result, or the error that it ended with.</summary>
public sealed record FunctionReply(JsonElement? FunctionResult = null, FunctionError? Error = null)
{
    /// <summary>The result's "messageValue" as a 32-bit integer; 0 when it is absent or is anything else.</summary>
    [JsonIgnore]
    public int MessageValue =>
        int.TryParse(Member("messageValue"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    /// <summary>The result as JSON text; a result that is itself a text comes without its quotes.</summary>
    [JsonIgnore]
    public string Text => FunctionResult?.ToString() ?? "";

    /// <summary>The text form of one member of the result, or null when there is no such member.</summary>
    public string? Member(string name) =>
        FunctionResult is { ValueKind: JsonValueKind.Object } result && result.TryGetProperty(name, out var member)
            ? member.ToString()
            : null;

    /// <exception cref="JsonException">There is no result, or it is not a <typeparamref name="T"/>.</exception>
    public T Read<T>() => WireJson.Read<T>(FunctionResult?.GetRawText() ?? "null");
}

public sealed record FunctionError(BackendErrorCode Kind, string Message, string StackTrace);

/// <summary>The result of a server function that answers with a single code.</summary>
public sealed record MessageReply([property: JsonPropertyName("messageValue")] int Value);
