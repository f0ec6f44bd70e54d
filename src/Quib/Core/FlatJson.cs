using System.Text.Json;
using System.Text.Json.Serialization;

namespace Krvl.Quib;

/// <summary>
/// The JSON of plain records kept inside texts and files. Unlike <see cref="WireJson"/> it writes enumerations as
/// numbers and unset texts as empty ones.
/// </summary>
public static class FlatJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new NeverNullText() },
    };

    /// <summary>Writes the members of the value's run-time type.</summary>
    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Null for a text that is empty or is not such a record.</summary>
    public static T? Read<T>(string? json)
        where T : class => (T?)Read(json, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(string? json, Type type)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize(json, type, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class NeverNullText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
