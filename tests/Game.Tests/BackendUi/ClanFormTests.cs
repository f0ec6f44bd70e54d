/*
 * Checks the text rules of the clan forms: what a name accepts while it is typed, what is taken
 * out of tags and descriptions, how colours turn into hex and back, and how the search matches.
 * The methods under test are static and called directly, without opening a window. Settled repeats
 * a clean-up until the text stays the same, as a field would.
 */
namespace Krvl.Game.Tests;

public sealed class ClanFormTests
{
    /// <summary>
    /// A null result means the letter is refused. "adm" may take an i, but "admi" may not take the
    /// n that completes the reserved word, and capitals make no difference.
    /// </summary>
    [Theory]
    [InlineData("tes", 't', null)]
    [InlineData("Tes", 'T', null)]
    [InlineData("adm", 'i', 'i')]
    [InlineData("admi", 'n', null)]
    [InlineData("colo", 'r', null)]
    [InlineData("Mud", ' ', ' ')]
    [InlineData("Mud", '7', '7')]
    [InlineData("Mud", '-', null)]
    [InlineData("Mud", '_', null)]
    [InlineData("Mud", 'ж', null)]
    public void A_full_name_takes_latin_letters_digits_and_spaces_and_never_ends_in_a_reserved_word(
        string text,
        char typed,
        char? taken
    ) => Assert.Equal(taken, CreateClanForm.ValidateInput(text, text.Length, typed));

    /// <summary>
    /// "testxyz" holds a reserved word but does not end in one, so the letter is taken.
    /// </summary>
    [Fact]
    public void A_letter_put_in_the_middle_is_judged_by_the_end_of_the_name() =>
        Assert.Equal('t', CreateClanForm.ValidateInput("tesxyz", 3, 't'));

    /// <summary>Each clean-up writes its field back, which runs it again, until nothing is left to take out.</summary>
    [Theory]
    [InlineData("ab<", "AB")]
    [InlineData("xadminx", "XX")]
    [InlineData("color1", "1")]
    [InlineData("[ab]", "AB")]
    [InlineData("adminadmin", "")]
    [InlineData("mud", "MUD")]
    public void A_tag_is_written_in_capitals_without_markup_or_reserved_words(string typed, string kept) =>
        Assert.Equal(kept, Settled(typed, CreateClanForm.CleanTag));

    /// <summary>
    /// Only the known pieces go: taking "b&gt;" out of "&lt;b&gt;bold&lt;/b&gt;" twice leaves
    /// "&lt;bold&lt;/".
    /// </summary>
    [Theory]
    [InlineData("Size 10", " 10")]
    [InlineData("<b>bold</b>", "<bold</")]
    [InlineData("We [haul] logs", "We haul logs")]
    public void A_description_loses_the_pieces_of_markup(string typed, string kept) =>
        Assert.Equal(kept, Settled(typed, CreateClanForm.CleanDescription));

    [Fact]
    public void One_pass_takes_out_one_of_each_fragment() =>
        Assert.Equal("ADMIN", CreateClanForm.CleanTag("adminadmin"));

    /// <summary>
    /// 0.5 * 255 is 127.5, which rounds to the even 128, hex 80. The alpha of 0 leaves no trace in
    /// the digits.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0, "FF8000")]
    [InlineData(0, 0, 0, "000000")]
    public void A_colour_is_kept_as_six_hex_digits_with_halves_to_even(float r, float g, float b, string hex) =>
        Assert.Equal(hex, ClanColorEditorPanel.ColorToHex(new(r, g, b, 0)));

    [Theory]
    [InlineData("#00FF7F")]
    [InlineData("00FF7F")]
    public void Hex_digits_read_back_as_the_colour(string hex) =>
        Assert.Equal(new Colour(0, 1, 127 / 255f, 1), ClanColorEditorPanel.HexToColor(hex));

    [Fact]
    public void A_search_finds_the_clans_whose_tag_holds_the_text_whatever_its_case()
    {
        var clans = new Dictionary<string, string>
        {
            ["1"] = "ab1",
            ["2"] = "ICE",
            ["3"] = "xAbx",
        };
        Assert.Equal(["1", "3"], ClanSearchForm.Matching(clans, "AB").Select(clan => clan.Key));
        Assert.Empty(ClanSearchForm.Matching(clans, "mud"));
    }

    private static string Settled(string text, Func<string, string> clean)
    {
        // "adminadmin" becomes "ADMIN", then an empty text, and a third pass changes nothing and
        // ends the loop. A clean-up that swung between two texts would never end it.
        for (var cleaned = clean(text); cleaned != text; cleaned = clean(text))
            text = cleaned;
        return text;
    }
}
