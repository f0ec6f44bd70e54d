/*
 * Pins how the client's JSON readers and catalogue records treat odd input, such as wrong types,
 * missing fields and text that is no JSON. The tests build their records in memory from short
 * texts, so they need no server and no data folder.
 */
using System.Text.Json;

namespace Krvl.Server.Tests;

public sealed class RecordTests
{
    [Theory]
    [InlineData("""{"messageValue":1}""", 1)]
    [InlineData("""{"messageValue":" -7 "}""", -7)]
    [InlineData("""{"messageValue":2.5}""", 0)]
    [InlineData("""{"messageValue":"1_2"}""", 0)]
    [InlineData("""{"messageValue":{"a":1}}""", 0)]
    [InlineData("""{"messageValue":2147483648}""", 0)]
    [InlineData("""{"MessageValue":1}""", 0)]
    [InlineData("{}", 0)]
    [InlineData("3", null)]
    [InlineData("null", null)]
    public void A_message_value_is_a_whole_number_or_zero_and_a_result_that_is_no_object_is_unreadable(
        string result,
        int? expected
    )
    {
        // The result is spliced in as raw JSON, so 3 and null reach the reader as a number and a
        // null, not as texts.
        var reply = WireJson.Read<FunctionReply>($$"""{"FunctionResult":{{result}}}""");
        if (expected is { } value)
            Assert.Equal(value, reply.Read<MessageReply>().Value);
        else
            Assert.Throws<JsonException>(reply.Read<MessageReply>);
    }

    [Fact]
    public void The_two_kinds_of_json_differ_on_enumerations_and_unset_texts()
    {
        // The wire form writes the enumeration's name and drops the null; the flat form writes its
        // number, 1, and an empty text.
        var value = new { Method = ModifyMethod.UPDATE, Name = (string?)null };
        Assert.Equal("""{"Method":"UPDATE"}""", WireJson.Write(value));
        Assert.Equal("""{"Method":1,"Name":""}""", FlatJson.Write(value));
    }

    [Theory]
    [InlineData("", ItemType.PACKS)]
    [InlineData("not json", ItemType.PACKS)]
    [InlineData("""{"IsEquippable":true}""", ItemType.ITEMS)]
    [InlineData("""{"ItemType":2}""", ItemType.LOOT_BOXES)]
    public void A_packs_type_follows_its_custom_data_when_it_has_any(string customData, ItemType expected) =>
        Assert.Equal(expected, new QuibItemsPack(new("pack_a", "A") { CustomData = customData }).Type);

    [Fact]
    public void An_item_class_names_the_record_whose_own_fields_are_listed()
    {
        var entry = new CatalogueEntry("sword_1", "Sword")
        {
            ItemClass = "SwordData",
            CustomData = """{"Attack":9,"Hand":1,"IsTradable":true}""",
        };
        var fields = new QuibItem(entry).GetCustomDataAsDictionary();

        // Fields absent from the custom data, such as Speed, are listed too, while IsTradable is
        // left out although the custom data has it.
        Assert.Equal(["Command", "Attack", "Speed", "Bonus", "IsHeroic", "Hand"], fields.Keys);
        Assert.Equal((9, SwordHand.TWO_HAND_WEAPON), (fields["Attack"], fields["Hand"]));
        Assert.Empty(new QuibItem(entry with { ItemClass = "Unheard" }).GetCustomDataAsDictionary());
    }
}
