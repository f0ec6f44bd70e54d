/*
 * Plays the clan windows with one to three whole games against one backend, mostly by clicks and
 * in places by direct calls to the game's modules. The long journey is a single chain: each stage
 * needs what the one before left behind, such as who leads, the clan's level and whether Bob is a
 * member. The shorter tests cover a colour that is refused, and answers that come back after the
 * player has moved on. The helpers found a clan without its windows and read what a game shows of
 * it. xUnit makes a new instance for each test, so no clan carries over.
 */
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Quib;

namespace Krvl.Journeys;

/// <summary>A clan's life through its windows, on the real server: founded, joined, raised, coloured, worn, left and ended.</summary>
public sealed class ClanTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_clan_is_founded_joined_raised_coloured_worn_in_a_room_left_handed_over_and_removed()
    {
        var (ann, bob) = (world.PlayerInGarage("Ann"), world.PlayerInGarage("Bob"));
        // The gold for both raises, from level 1 to 2 and from 2 to 3, is granted up front; the
        // check after them expects exactly this sum to be gone.
        world.Administer(admin =>
            admin.GrantCurrency(ann.Id, Currencies.Gold, ClanLevels.Of(2).Price + ClanLevels.Of(3).Price)
        );
        ann.LogInAgain();

        ann.Click("garage_clan");
        ann.WaitToSee("clan_create_open");
        ann.AssertTextFits();
        // A founding left half-way is not what the window reopens on.
        ann.Click("clan_create_open");
        ann.Tap(Key.Escape);
        ann.Click("garage_clan");
        ann.WaitToSee("clan_create_open");
        ann.Click("clan_create_open");
        ann.AssertTextFits();
        ann.Type("clan_create_name_label", "Mud Haulers");
        ann.Type("clan_create_tag_label", "mud<");
        ann.Type("clan_create_description_label", "We haul <b>logs</b>");
        // The fields themselves alter what is typed: "mud<" becomes "MUD", and the description
        // loses each "b>" but keeps each "<", so no whole tag is left in it.
        Assert.Equal(
            ("MUD", "We haul <logs</"),
            (
                ann.Find<TextField>("clan_create_tag_label").Text,
                ann.Find<TextField>("clan_create_description_label").Text
            )
        );
        ann.Click("clan_create");
        ann.ClickWhenShown("ok");
        ann.WaitToSee("clan_remove");
        Assert.Equal(("[MUD]", "Mud Haulers"), (ann.Read("clan_tag"), ann.Read("clan_name")));
        Assert.Equal("1 / 10", ann.Read("clan_members"));
        // What the player wrote is shown as it stands, never read as markup.
        Assert.Equal("We haul <logs</", ann.Read("clan_description"));
        ann.AssertTextFits();

        // In a room Ann invites Bob from the player list; back in the garage he accepts.
        ann.Tap(Key.Escape);
        ann.CreateRoom("MAP8");
        bob.Join(ann);
        ann.OpenActionsFor(bob);
        ann.ClickWhenShown("clan_invite");
        ann.WaitToSee("clan_invited");
        bob.LeaveToGarage();
        bob.Click("garage_clan");
        bob.ClickWhenShown("clan_tab_invitations");
        bob.WaitToSee("[MUD] Mud Haulers");
        bob.AssertTextFits();
        bob.Click("clan_accept_invitation");
        bob.ClickWhenShown("ok");
        bob.WaitToSee("clan_leave");
        Assert.Equal("2 / 10", bob.Read("clan_members"));
        // Raising the clan is for its leader: Ann is offered clan_upgrade on this same clan
        // further on, while Bob, a plain member, is not.
        Assert.False(bob.Sees("clan_upgrade"));
        // Among the members Bob may ask Ann, and only Ann, to be friends; once asked, the offer goes.
        bob.Click("clan_tab_members");
        bob.ClickWhenShown("clan_add_friend");
        world.Until(() => !bob.Sees("clan_add_friend"), what: "the offer of friendship gone");
        bob.Click("clan_tab_general");
        bob.Tap(Key.Escape);

        // The members earn points; the leader raises the clan twice with gold and gives it a colour.
        ann.LeaveToGarage();
        var clan = ann.Ask(() => GameManager.instance.clanID);
        // The points of level 3 are added in one go, and both raises below go through on them.
        ann.Do(() => QuibModule.Get<QuibLeaderboard>().AddClanStatisticPoint(clan, ClanLevels.Of(3).Points));
        world.Pass(1);
        var gold = ann.OnServer.Balances[Currencies.Gold];
        ann.Click("garage_clan");
        ann.WaitToSee("clan_upgrade");
        ann.AssertTextFits();
        // The colour is not offered at level 1; at level 3 it can be clicked, and the upgrade has
        // gone in its turn.
        Assert.False(ann.Sees("clan_colour"));
        ann.Click("clan_upgrade");
        // The new level alone is not enough to go on: the loading notice must be gone as well
        // before the next click.
        world.Until(() => Level(ann) == 2 && !ann.Sees("Loading"), what: "level 2");
        ann.Click("clan_upgrade");
        world.Until(() => Level(ann) == 3 && !ann.Sees("Loading"), what: "level 3");
        gold -= ClanLevels.Of(2).Price + ClanLevels.Of(3).Price;
        // The server's balance and the game's own copy must both have dropped by the two prices,
        // so a charge that only one side knows of fails here.
        Assert.Equal((gold, gold), (ann.OnServer.Balances[Currencies.Gold], ann.Ask(() => Stored.Gold.Value)));
        Assert.False(ann.Sees("clan_upgrade"));
        ann.Click("clan_colour");
        ann.Slide("hue_slider", 150);
        ann.Click("save", near: "clan_colour_about");
        ann.WaitToSee("clan_colour_saved");
        // This is the whole tag as markup, text and colour together, which is why Tag can take it
        // apart below.
        var colour = ann.Ask(() => Stored.ClanTag.Value);
        Assert.DoesNotContain(ClanLevels.DefaultColour, colour);
        ann.Tap(Key.Escape);

        // Back in the garage Bob wears the new colour too; in a room each sees it over the other's car.
        bob.LogInAgain();
        world.Until(() => bob.Ask(() => Stored.ClanTag.Value) == colour, what: "Bob's tag in the new colour");
        ann.CreateRoom("MAP8");
        bob.Join(ann);
        Assert.Equal(Tag(colour), Over(ann, bob));
        Assert.Equal(Tag(colour), Over(bob, ann));

        // Bob leaves; Ann hands the clan over to him once he is back, and he removes it.
        bob.LeaveToGarage();
        bob.Click("garage_clan");
        bob.ClickWhenShown("clan_leave");
        bob.Click("quib_yes");
        bob.ClickWhenShown("ok");
        // Leaving clears the tag in Bob's running game, with no new login in between.
        Assert.Equal("", bob.Ask(() => Stored.ClanTag.Value));
        ann.LeaveToGarage();
        // The invitation goes by Bob's EntityID, not by the Id that the grants and cards use, so
        // his own game is asked for it.
        ann.Do(() =>
            QuibModule.Get<QuibClan>().InviteUser(clan, bob.Ask(() => QuibModule.Get<QuibProfile>().EntityID))
        );
        world.Pass(1);
        bob.Click("garage_clan");
        bob.ClickWhenShown("clan_tab_invitations");
        bob.ClickWhenShown("clan_accept_invitation");
        bob.ClickWhenShown("ok");
        bob.Tap(Key.Escape);

        ann.Click("garage_clan");
        ann.ClickWhenShown("clan_tab_members");
        ann.WaitToSee("clan_transfer");
        ann.AssertTextFits();
        ann.Click("clan_transfer");
        ann.Click("quib_yes");
        ann.ClickWhenShown("ok");
        // Bob opens his window only after the transfer is confirmed, so it comes up with the
        // leader's clan_remove where he had clan_leave before.
        bob.Click("garage_clan");
        bob.ClickWhenShown("clan_tab_general");
        bob.ClickWhenShown("clan_remove");
        bob.Click("quib_yes");
        bob.ClickWhenShown("ok");
        // Ann took no part in the removal, yet her window must offer a founding again: the clan is
        // gone for its members too.
        ann.Click("garage_clan");
        ann.WaitToSee("clan_create_open");
    }

    [Fact]
    public void A_colour_that_the_server_refuses_is_not_drawn_and_the_tag_keeps_its_own()
    {
        var ann = world.PlayerInGarage("Ann");
        ann.Click("quib_hub");
        ann.Click(nameof(ClanPrefabs.ClanWindow));
        ann.ClickWhenShown("clan_create_open");
        ann.Type("clan_create_name_label", "Mud Haulers");
        ann.Type("clan_create_tag_label", "MUD");
        ann.Type("clan_create_description_label", "We haul");
        ann.Click("clan_create");
        ann.ClickWhenShown("ok");
        ann.WaitToSee("clan_remove");
        var tag = ann.Ask(() => Stored.ClanTag.Value);

        // A changed client asks for a colour before level 3; the server refuses, and nothing changes colour.
        ann.Do(() => Scenes.Find<ClanInfoTab>()!.EditColor("00FF00"));
        // The refusal must be back before the checks, or they would pass merely because the
        // request was still on its way.
        ann.WaitToSee("quib_error");
        ann.Click("ok");
        Assert.Equal(
            ClanLook.ColourOf(new() { JSON = new() { Color = ClanLevels.DefaultColour } }),
            ann.Ask(() => ann.Find<Label>("clan_name").Colour)
        );
        Assert.Equal(tag, ann.Ask(() => Stored.ClanTag.Value));
        // Equality alone would also hold if the tag had worn another colour from the start; this
        // pins it to the default.
        Assert.Contains(ClanLevels.DefaultColour, tag);
    }

    [Fact]
    public void A_players_card_opened_on_someone_else_drops_the_clan_of_the_player_it_showed_before()
    {
        var (ann, bob) = (world.PlayerInGarage("Ann"), world.PlayerInGarage("Bob"));
        Found(ann, "MUD");
        var annId = ann.Id;
        var card = bob.Ask(() =>
        {
            var actions = new ClanActions();
            Scenes.Spawn(Ui.Screen(actions.Root));
            return actions;
        });
        // Ann's clan must show on the card once, or its absence at the end would prove nothing.
        bob.Do(() => card.Present(annId));
        bob.WaitToSee("clan_view");

        // Bob turns to his own card before Ann's profile is back: her clan must not come up on it.
        bob.Do(() =>
        {
            card.Present(annId);
            card.Present(QuibModule.Get<QuibProfile>().PlayerID);
        });
        // Ann's late answer needs time to arrive; checked at once, the clan would be missing
        // whatever the card did with it.
        world.Pass(2);
        Assert.False(bob.Sees("clan_view"));
    }

    [Fact]
    public void A_search_made_while_the_clans_are_still_coming_narrows_them_when_they_come()
    {
        var (ann, cat, bob) = (world.PlayerInGarage("Ann"), world.PlayerInGarage("Cat"), world.PlayerInGarage("Bob"));
        Found(ann, "MUD");
        Found(cat, "ICE");
        bob.Click("garage_clan");
        bob.WaitToSee("clan_find");
        // Opening the list and searching happen in one call, with no frame between them, so the
        // clans cannot have arrived yet. The lower-case "mu" has to match MUD and leave out ICE.
        bob.Do(() =>
        {
            Scenes.Find<NoClanWindow>()!.ShowFind();
            bob.Find<TextField>("clan_search").Text = "mu";
            Scenes.Find<ClanSearchForm>()!.OnSearch();
        });
        bob.WaitToSee("[MUD]");
        // The other clan gets another second to turn up, in case the full list is drawn after the
        // narrowed one.
        world.Pass(1);
        Assert.False(bob.Sees("[ICE]"));
    }

    /// <summary>
    /// Founds a clan by a direct call, so "MUD" gives the tag MUD and the name "MUD Haulers". The
    /// answer comes in a later frame, hence the wait; a refusal leaves the flag false and fails the
    /// test when the wait runs out.
    /// </summary>
    private void Found(TestPlayer leader, string tag)
    {
        var founded = false;
        leader.Do(() =>
            QuibModule
                .Get<QuibClan>()
                .CreateClan(
                    new()
                    {
                        ClanName = tag,
                        FullName = tag + " Haulers",
                        ClanDescription = "We haul",
                    },
                    result => founded = result.IsSuccess
                )
        );
        world.Until(() => founded, what: $"the clan {tag}");
    }

    /// <summary>
    /// Read from the clan window's tab, so it can be asked only while that window is open.
    /// </summary>
    private static int Level(TestPlayer player) => player.Ask(() => Scenes.Find<ClanInfoTab>()!.CurrentLevel);

    /// <summary>
    /// Splits markup into its bare text and the colour of its last style, to compare with the text
    /// and colour drawn in the world. Markup without a coloured style throws.
    /// </summary>
    private static (string, Colour) Tag(string markup)
    {
        var (characters, styles) = RichText.Parse(markup);
        return (characters, styles.Last().Colour!.Value);
    }

    /// <summary>The clan tag that a player's game shows over another's car, and its colour.</summary>
    private static (string, Colour) Over(TestPlayer viewer, TestPlayer owner) =>
        viewer.Ask(() =>
        {
            var car = viewer.CarOf(owner).Owner.Require<CarModel>().NameTag;
            // Single also demands that the car carries exactly one clan tag: none or two would
            // throw.
            var tag = car.Tree().Single(each => each.Name == "Clan tag").Get<WorldText>()!;
            return (tag.Text, tag.Colour);
        });
}
