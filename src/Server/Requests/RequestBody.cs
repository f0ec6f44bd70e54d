using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Krvl.Server;

/// <summary>Reads what a client sent, strictly: a missing or null member that the record does not allow is an error.</summary>
public static class RequestBody
{
    private const int LargestJson = 64 * 1024;

    private static readonly JsonSerializerOptions Strict = new(WireJson.Options)
    {
        RespectRequiredConstructorParameters = true,
        Converters = { new StorableText() },
    };

    public static void Limit(HttpContext http, long bytes) =>
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = bytes;

    /// <summary>The body as that type. An empty body reads as an empty object.</summary>
    public static async Task<object?> ReadJson(HttpContext http, Type? type)
    {
        Limit(http, LargestJson);
        using var body = new MemoryStream();
        await http.Request.BodyReader.CopyToAsync(body);
        var json = body.Length == 0 ? "{}"u8 : body.GetBuffer().AsSpan(0, (int)body.Length);
        return Parse(json, type ?? typeof(Done));
    }

    /// <summary>Reads JSON that a request carries inside a text.</summary>
    public static T Parse<T>(string json) => (T)Parse(System.Text.Encoding.UTF8.GetBytes(json), typeof(T));

    private static object Parse(ReadOnlySpan<byte> json, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, Strict) ?? throw new JsonException("It is null.");
        }
        catch (JsonException exception)
        {
            throw Refusal.Malformed($"The request cannot be read. {exception.Message}");
        }
    }

    /// <summary>Refuses the one character that PostgreSQL cannot store.</summary>
    private sealed class StorableText : JsonConverter<string>
    {
        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() is { } text && !text.Contains('\0')
                ? text
                : throw new JsonException("A text holds a null character.");

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
