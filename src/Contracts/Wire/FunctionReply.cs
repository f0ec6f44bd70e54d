using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Krvl.Contracts;

/// <summary>
/// What a server function that was run gave back: its result, or the error that it ended with. The client reads the
/// result as its <see cref="Function{TParameters, TResult}"/> says.
/// </summary>
public sealed record FunctionReply(JsonElement? FunctionResult = null, FunctionError? Error = null)
{
    /// <exception cref="JsonException">There is no result, or it is not a <typeparamref name="T"/>.</exception>
    public T Read<T>() => WireJson.Read<T>(FunctionResult?.GetRawText() ?? "null");
}

public sealed record FunctionError(BackendErrorCode Kind, string Message, string StackTrace);

/// <summary>The result of a server function that answers with a single code.</summary>
/// <param name="Value">0 when it is not a 32-bit integer.</param>
public sealed record MessageReply(
    [property: JsonPropertyName("messageValue"), JsonConverter(typeof(LenientInt32))] int Value
);

/// <summary>
/// A whole number that may also come as a text with blanks and a sign around it; anything else, a fraction or a number
/// beyond 32 bits included, reads as 0.
/// </summary>
public sealed class LenientInt32 : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
            JsonTokenType.String => reader.GetString(),
            _ => null,
        };
        reader.Skip();
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
