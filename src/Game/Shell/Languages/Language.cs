using System.Globalization;

namespace Krvl.Game;

/// <summary>A language that the game speaks.</summary>
/// <param name="Table">The folder of its texts under "Localization".</param>
/// <param name="OwnName">What its speakers call it.</param>
public sealed record Language(string Table, string Code, string OwnName)
{
    public static readonly Language Russian = new("Russian", "ru", "Русский");
    public static readonly Language English = new("English", "en-US", "English");
    public static readonly Language French = new("France", "fr", "Français");
    public static readonly Language German = new("Germany", "de-DE", "Deutsch");
    public static readonly Language Chinese = new("Chinese", "zh", "中文");
    public static readonly Language Portuguese = new("Portuguese", "pt-BR", "Português");
    public static readonly Language Spanish = new("Spanish", "es", "Español");
    public static readonly Language Italian = new("Italian", "it", "Italiano");
    public static readonly Language Turkish = new("Turkish", "tr", "Türkçe");
    public static readonly Language Indonesian = new("Indonesian", "id", "Bahasa Indonesia");
    public static readonly Language Hindi = new("Indian", "hi", "हिन्दी");

    /// <summary>In the order of their stored numbers.</summary>
    public static readonly IReadOnlyList<Language> All =
    [
        Russian,
        English,
        French,
        German,
        Chinese,
        Portuguese,
        Spanish,
        Italian,
        Turkish,
        Indonesian,
        Hindi,
    ];

    public static Language Current =>
        All.FirstOrDefault(language => language.Table == Translations.Current.Table) ?? English;

    public int Number => All.Index().First(entry => entry.Item == this).Index;

    /// <summary>The language for a device's first run. Hindi is only ever chosen by hand.</summary>
    public static Language ForSystem(CultureInfo system) =>
        All.FirstOrDefault(language => language != Hindi && language.Code[..2] == system.TwoLetterISOLanguageName)
        ?? English;

    /// <summary>Makes a table current and remembers it; an unknown name gives English.</summary>
    public static void ApplyTable(string table)
    {
        Translations.Current.Choose(table);
        Stored.LanguageTable.Value = Translations.Current.Table!;
    }

    public void Apply() => ApplyTable(Table);
}
