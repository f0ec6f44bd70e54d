/*
 * Checks which translation table a run of the game speaks, how a sheet of texts is parsed, and
 * that the languages agree in keys and placeholders. The startup tests use a TestWorld device,
 * where NewDevice takes the system language and StartEmpty begins a run; a second StartEmpty on
 * the same device reads what the first one stored. The sheet tests call Translations directly
 * inside a Sandbox.
 */
using System.Text.RegularExpressions;

namespace Krvl.Game.Tests;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("ru-RU", 0, "Отмена")]
    [InlineData("pt-PT", 5, "Cancelar")]
    [InlineData("zh-CN", 4, "取消")]
    [InlineData("hi-IN", 1, "Cancel")]
    [InlineData("fi-FI", 1, "Cancel")]
    public void The_first_run_speaks_the_system_language(string system, int number, string cancel)
    {
        using var world = new TestWorld();
        world
            .NewDevice("Ann", system)
            .StartEmpty()
            .Do(() =>
            {
                Assert.Equal((number, cancel), (Stored.Language.Value, Translations.Text("cancel")));
                Assert.Equal(number == 0 ? 11 : 0, Stored.Region.Value);
            });
    }

    [Theory]
    [InlineData(10, "Indian")]
    [InlineData(12, "Germany")]
    public void A_later_run_speaks_the_stored_language_or_else_the_last_table(int stored, string table)
    {
        using var world = new TestWorld();
        var ann = world.NewDevice("Ann", "de-DE").StartEmpty();
        ann.Do(() => Stored.Language.Value = stored);

        Assert.Equal(table, ann.StartEmpty().Ask(() => Translations.Current.Table));
    }

    [Fact]
    public void Sheets_skip_blanks_keep_the_first_of_a_repeated_key_and_mark_what_is_missing()
    {
        using var game = new Sandbox();
        var texts = new Dictionary<string, string>();
        // Only a survives: its quoted text holds a comma, a doubled quote and a line break, b has
        // no text, c has no key, d has no comma, and the second a is refused with a logged error.
        Translations.ReadSheet("key,text\na,\"one, \"\"two\"\"\nthree\"\nb,\n,c\n\nd\na,again\n", texts);
        Assert.Equal(new() { ["a"] = "one, \"two\"\nthree" }, texts);
        game.Log.ExpectError("Key a already exist");

        Assert.Equal("[EMPTY]", Translations.Text("cancel"));
        // No such table exists, so the lookup falls back to the English text.
        Translations.Current.Choose("../Klingon");
        Assert.Equal(
            ["Cancel", "[EMPTY]", "[ERROR KEY nope]"],
            new[] { "cancel", "", "nope" }.Select(key => Translations.Text(key))
        );
    }

    [Fact]
    public void Every_language_has_every_text_with_the_same_placeholders()
    {
        using var game = new Sandbox();
        var english = Outline(Language.English);
        Assert.NotEmpty(english);
        Assert.All(Language.All, language => Assert.Equal(english, Outline(language)));

        static string[] Outline(Language language) =>
            [.. Translations.Read(language.Table).Select(text => $"{text.Key} {Placeholders(text.Value)}").Order()];

        // Distinct and sorted, so "{1} of {0}, {0}" gives "{0}{1}": a translation may reorder or
        // repeat placeholders but not drop or add one.
        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{[^}]*\}").Select(match => match.Value).Distinct().Order());
    }
}
