/*
 * Checks what moderators can do to players and rooms, and that the same calls from others come to
 * nothing. Before each test the constructor puts Ann, Bob and the moderator into one room, with
 * Ann as its master because she came first. Ordinary actions go through the moderator's panel and
 * list; forged ones are sent as raw calls on a car's RoomView, past the widgets. Results are read
 * in three places: the target's game, the games of the bystanders and the account on the server.
 */
using Krvl.Game;
using Krvl.Server;

namespace Krvl.Journeys;

public sealed class ModeratorTests : IDisposable
{
    private const string Map = "MAP11";

    private readonly TestWorld world = new();
    private readonly TestPlayer ann;
    private readonly TestPlayer bob;
    private readonly TestPlayer mod;

    public ModeratorTests()
    {
        (ann, bob) = world.TwoPlayersIn(Map);
        mod = world.ModeratorInGarage("Mod").Join(ann);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_advert_the_blocks_and_a_kick_take_effect_and_the_room_is_told()
    {
        Assert.False(bob.Sees("open_moderation"));
        mod.Moderate(bob, "moderator_advert");
        mod.AssertTextFits();
        bob.WaitToSee("advert_heading");

        mod.Moderate(bob, "moderator_block_chat");
        ann.WaitToSee(ann.Ask(() => Translations.Text("AdminMuteChat")));
        mod.Moderate(bob, "moderator_block_rooms");
        bob.WaitToSee("moderator_blocked_your_rooms");
        // Logging in again loads the account afresh, so the two blocks must have been kept by the
        // server and not just in the running game.
        Assert.True(bob.LogInAgain().Game is { isBlockChat: true, isBlockRoom: true });

        mod.Moderate(ann, "moderator_kick");
        ann.WaitToSee("moderator_kicked_you");
        // The moderator is still in the room, so his room name is that of the room Ann was put out
        // of.
        Assert.True(ann.Ask(() => RoomBrowser.WasKickedFrom(mod.RoomName)));
        // The chat block was meant for Bob, and neither bystander may have caught it.
        Assert.False(ann.Game.isBlockChat || mod.Game.isBlockChat);
    }

    [Fact]
    public void The_panel_renames_even_a_player_who_copies_the_moderators_name_and_turns_the_clock_through_the_master()
    {
        // All three leave and meet again in a room that Ann creates with room_cycle clicked; as
        // its creator she is the master through whom the clock is turned.
        ann.LeaveToGarage().CreateRoom(Map, () => ann.Click("room_cycle"));
        mod.LeaveToGarage().Join(ann);
        bob.LeaveToGarage().Join(ann);
        mod.Tap(Bindings.Moderation.Keys[0]);
        mod.Slide("moderator_clock", 6000);
        world.Pass(0.5);
        mod.AssertTextFits();
        Assert.All([ann, bob, mod], each => Assert.InRange(each.Ask(() => Scenes.Find<DayNight>()!.rot), 5950, 6050));

        // Bob sends the clock call himself without being a moderator. Had it been obeyed, the time
        // would be near 100; the range reaches a little higher than before because the clock has
        // run on.
        bob.Do(() => RoomView.Find((int)SceneView.Clock)!.CallOthers("SetClock", (short)100));
        world.Pass(0.5);
        Assert.InRange(ann.Ask(() => Scenes.Find<DayNight>()!.rot), 5950, 6100);

        ann.LeaveToGarage();
        // With an empty tag and the moderator's full room name as his own, Bob looks the same in
        // the list, so the rename must pick its target by something other than the name.
        bob.LeaveToGarage()
            .Do(() => (Stored.PlayerTag.Value, Stored.PlayerName.Value) = ("", mod.Ask(() => Rooms.Me.Name)));
        bob.Join(mod);
        world.Pass(1);
        mod.Click("moderator_rename");
        bob.WaitToSee("moderator_decision");
        // The new name is the player's id without its last character: an id of AB12 would give
        // AB1.
        Assert.Equal(bob.Id[..^1], bob.OnServer.Account.DisplayName);
    }

    [Fact]
    public void A_ban_is_shown_to_its_target_and_the_room_and_is_kept_by_the_backend()
    {
        mod.Moderate(bob, "moderator_ban");
        mod.WaitToSee("moderator_ban_title");
        mod.AssertTextFits();
        // No length or reason has been chosen yet, so the ban cannot be confirmed.
        Assert.False(mod.Find<Button>("moderator_ban_confirm").Interactable);
        mod.Click("cancel");

        mod.Ban(bob, hours: 24, "Ramming");
        bob.WaitToSee("Reason: Ramming");
        ann.WaitToSee("Ramming");
        world.Pass(1);

        Assert.Equal(SceneNames.Banned, bob.Scene);
        // The stored reason joins the moderator's text, his id and the target's name, which
        // records who banned whom.
        AssertBanned(bob, hours: 24, $"Ramming Забанил {mod.Id} Bob");
    }

    [Fact]
    public void A_player_who_ignores_a_ban_is_cut_off_and_cannot_turn_it_on_another()
    {
        var (modsActor, bobsCar) = (mod.Ask(() => Rooms.Me.Actor), bob.CarOf(bob).PV);
        // Sends a ban over Bob's own car that names Ann as the target and the moderator's actor
        // number as its author.
        void Redirect() => bob.Do(() => bobsCar.CallOthers("BanPlayerID", ann.Id, "Framed", 9999, modsActor));
        // Without this component Bob's game no longer acts on a ban, so whatever removes him must
        // come from elsewhere.
        bob.Do(() => bobsCar.Owner.Require<ModeratorCalls>().Destroy());
        // Bob now claims Ann's id, so a ban that looked up its target by the room property would
        // strike her.
        bob.Do(() => Rooms.Me.Set(PlayerKeys.Id, ann.Id));
        Redirect();
        world.Step(3);
        // Before there is any real ban the forged call must do nothing, not even to Bob, who sent
        // it.
        Assert.Null(bob.OnServer.Account.BanReason);

        mod.Ban(bob, hours: 2, "Cheating");
        Redirect();
        // Two cars remain in Ann's game, hers and the moderator's, so Bob is gone although his own
        // game ignored the ban.
        world.Until(() => ann.CarsInSight.Count == 2, seconds: 1);
        AssertBanned(bob, hours: 2, $"Cheating Забанил {mod.Id} Bob");
        Assert.Null(ann.OnServer.Account.BanReason);

        // The same again with the master as the one who ignores the ban; at the end the
        // moderator's car is the only one left in his game.
        ann.Do(() => ann.Car.Owner.Require<ModeratorCalls>().Destroy());
        mod.Ban(ann, hours: 1, "Silence");
        world.Until(() => mod.CarsInSight.Count == 1, seconds: 5);
    }

    [Fact]
    public void The_same_calls_do_nothing_from_a_player_with_a_forged_id_or_from_a_dismissed_moderator()
    {
        bob.Do(() => Rooms.Me.Set(PlayerKeys.Id, mod.Id));
        // The tag is taken away on the server while the moderator's game is still in the room, so
        // the panel can be used but the action is refused.
        world.Administer(admin => admin.SetTag(mod.Id, ModeratorTag.None));
        mod.Moderate(ann, "moderator_kick");
        mod.WaitToSee("You are no longer a moderator.");

        foreach (var sender in new[] { bob, mod })
        {
            // Each sender uses his own copy of Ann's car, and the calls made on it reach the
            // matching car in Ann's game.
            var car = sender.CarOf(ann).PV;
            string[] calls = ["KickPlayer", "BanVideoPrinuzd", "ChangeNamePlayerRPC", "BlockRoomRPC", "BlockChatRPC"];
            sender.Do(() => Array.ForEach([.. calls, "BanAllRoom"], call => car.CallAll(call)));
            sender.Do(() => car.CallOthers("BanPlayer", 1, "Forged", Rooms.Me.Actor));
        }
        // Being master does not give Ann the right to empty the room either.
        ann.Do(() => ann.Car.Owner.Require<RoomView>().CallOthers("BanAllRoom"));
        world.Pass(2);

        // Nobody was moved and Ann kept her name, after two seconds in which any of the calls
        // could have taken effect.
        Assert.Equal((Map, Map, "Ann"), (ann.Scene, bob.Scene, ann.OnServer.Account.DisplayName));
        Assert.False(ann.Game.isBlockChat || ann.Game.isBlockRoom || ann.Sees("advert_heading"));
        Assert.False(bob.Sees(bob.Ask(() => Translations.Text("AdminKickPlayer"))));
    }

    [Fact]
    public void A_room_that_a_moderator_bans_from_the_list_is_emptied()
    {
        mod.LeaveToGarage().OpenRooms().ClickWhenShown("room_ban");
        mod.Click("room_ban_confirm");

        bob.WaitToSee("A moderator closed this room.");
        ann.WaitForScene(SceneNames.Banned);
        world.Until(() => mod.Ask(() => Rooms.Lobby.RoomCount) == 0);
    }

    [Fact]
    public void The_list_follows_the_room_and_leads_to_mute_report_and_a_moderators_copy_of_the_true_id()
    {
        // Bob's properties now hold another player's id, a car number of 99 and text where the
        // slot should be a number; the list must still open and find the real Bob.
        bob.Do(() =>
            Rooms.Me.Set(
                new()
                {
                    [PlayerKeys.Id] = ann.Id,
                    [PlayerKeys.Car] = 99,
                    [PlayerKeys.Slot] = "x",
                }
            )
        );
        mod.OpenActionsFor(bob);
        mod.AssertTextFits();
        mod.Click("players_copy_id");
        mod.Click("close");
        Assert.Equal(bob.Id, mod.Desktop.Clipboard);
        Assert.True(mod.Sees("players_host"));
        mod.AssertTextFits();

        ann.OpenActionsFor(bob);
        Assert.False(ann.Sees("players_copy_id"));
        ann.Click("players_mute");
        ann.Click("players_report");
        ann.WaitToSee("Report sent.");
        // The report is filed on Bob's true account although his room property names Ann.
        Assert.Equal(ann.Id, bob.OnServer.Complaints.Single().ReporterId);
        Assert.True(ann.Sees("players_muted") && !ann.Sees("players_host"));
        // Muting works in Ann's game only: the moderator still sees the line that she does not.
        bob.Do(() => InRoomChat.instance!.SendMes("Anybody there?"));
        mod.WaitToSee("Anybody there?");
        Assert.False(ann.Sees("Anybody there?"));

        bob.LeaveToGarage();
        Assert.DoesNotContain("Bob", ann.Read("Player list"));
        // One Escape closes the list and must not open the menu as well.
        ann.Tap(Key.Escape);
        Assert.False(ann.Sees("Player list") || ann.Sees("menu_garage"));
    }

    private void AssertBanned(TestPlayer player, int hours, string reason)
    {
        var account = player.OnServer.Account;
        Assert.Equal(reason, account.BanReason);
        // Some seconds pass between the ban and this check, and rounding to a tenth of an hour
        // absorbs them: 23.999 counts as 24.
        Assert.Equal(hours, (account.BannedUntil!.Value - world.Time.GetUtcNow().UtcDateTime).TotalHours, precision: 1);
    }
}
