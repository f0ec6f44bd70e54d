namespace Krvl.Engine;

/// <summary>
/// What a label says. A bare string is a translation key, and follows the language; text that is shown as it stands,
/// such as a name or a number, is a <see cref="Literal"/>.
/// </summary>
public readonly record struct Phrase
{
    private readonly string? literal;
    private readonly object?[]? values;

    private Phrase(string? key, string? literal, object?[]? values) =>
        (Key, this.literal, this.values) = (key, literal, values);

    public string? Key { get; }
    public bool IsEmpty => Key is null && string.IsNullOrEmpty(literal);

    public static implicit operator Phrase(string key) => new(key, null, null);

    public static Phrase Literal(string text) => new(null, text, null);

    /// <summary>A translated text with its {0}, {1}, … filled in.</summary>
    public static Phrase Of(string key, params object?[] values) => new(key, null, values);

    /// <summary>The words in the current language.</summary>
    public override string ToString() =>
        Key is null ? literal ?? ""
        : values is null ? Translations.Text(Key)
        : Translations.Text(Key, values);
}
