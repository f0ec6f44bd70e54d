/*
 * Founds a clan, sends a message in its window's chat, and checks that the message is there again
 * once the window has been closed and reopened.
 */
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Quib;

namespace Krvl.Journeys;

public sealed class ClanChatTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_clan_member_writes_in_the_clan_windows_chat_and_reads_it_back_after_reopening()
    {
        var ann = world.PlayerInGarage("Ann");
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, 1000));
        ann.Do(() => QuibModule.Get<QuibClan>().CreateClan(new() { ClanName = "MUD", FullName = "Mud larks" }));
        world.Pass(0.5);

        ann.Click("garage_clan");
        ann.ClickWhenShown("clan_tab_chat");
        ann.Type("quib_chat_input", "Convoy at eight, bring winches");
        ann.Click("quib_chat_send");
        ann.WaitToSee("Convoy at eight, bring winches");
        // Closing the window first makes the second wait a test of the reopened chat, not of the
        // text still on screen.
        ann.Tap(Key.Escape);
        ann.Click("garage_clan");
        ann.WaitToSee("Convoy at eight, bring winches");
        ann.AssertTextFits();
    }
}
