/*
 * Follows a map from the upload form through a moderator's verdict to the other players, with game
 * and server running together in one TestWorld. Several tests go past the game's own controls, by
 * calling UpMap directly or resetting a stored counter, to show that the server itself keeps the
 * rule.
 */
using Krvl.Contracts;
using Krvl.Server;

namespace Krvl.Game.Tests;

public sealed class UploadTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_sent_map_waits_for_a_moderator_who_approves_it_from_its_room_and_then_everybody_finds_it()
    {
        var ann = world.PlayerInGarage("Ann");
        ann.SendMap("Bowl Of Ann", "Round and round in the mud");
        ann.OpenCatalogue();
        // Not even its author finds the map in the catalogue while it waits for a verdict.
        Assert.DoesNotContain(ann.Ask(() => Scenes.Find<LoadListMaps>()!.Shown), map => map.Name == "Bowl Of Ann");

        var mod = world.PlayerInGarage("Mod");
        world.Administer(admin => admin.SetTag(mod.Id, ModeratorTag.Maper));
        // The new log-in follows the grant, so the session that opens the catalogue begins with
        // the moderator's tag.
        mod.LogInAgain().OpenCatalogue();
        mod.ClickWhenShown("Bowl Of Ann");
        Assert.True(mod.Sees("maps_pending"));
        mod.Click("maps_download");
        mod.ClickWhenShown("maps_play");
        mod.WaitForCar();
        mod.Click("maps_approve");
        mod.WaitToSee("maps_approved");
        // The verdict counts once for the moderator however often it is pressed; a change of mind counts as well.
        Assert.False(mod.Find<Button>("maps_approve").Interactable);
        // The button is disabled by now, so the verdict is sent past it. This repeat must not
        // count: approve 1, repeat still 1, reject 1, approve again 2.
        mod.Do(() => Scenes.Find<ProverkaONS>()!.UpMap(approve: true));
        world.Pass(1);
        mod.Click("maps_reject");
        mod.WaitToSee("maps_rejected");
        mod.Click("maps_approve");
        world.Until(() => Counted(mod, StatisticNames.MapsApproved) == 2, 10, what: "the second approval");
        // Time for a surplus count to arrive; without it a third approval could come in after the
        // check.
        world.Pass(1);
        Assert.Equal((2, 1), (Counted(mod, StatisticNames.MapsApproved), Counted(mod, StatisticNames.MapsRejected)));

        var cat = world.PlayerInGarage("Cat");
        cat.OpenCatalogue();
        cat.ClickWhenShown("Bowl Of Ann");
        Assert.False(cat.Sees("maps_pending"));
        Assert.Contains(cat.Ask(() => Scenes.Find<LoadListMaps>()!.Shown), map =>
            map is { Name: "Bowl Of Ann", Author: "Ann", Description: "Round and round in the mud" }
        );
    }

    /// <summary>
    /// A statistic that the server does not hold yet reads as 0.
    /// </summary>
    private static int Counted(TestPlayer player, string statistic) =>
        player.OnServer.Statistics.SingleOrDefault(each => each.StatisticName == statistic)?.Value ?? 0;

    [Fact]
    public void A_player_without_the_right_sees_no_verdict_and_the_server_refuses_one_sent_all_the_same()
    {
        var ann = world.PlayerInGarage("Ann");
        ann.OpenCatalogue().ClickWhenShown("Mud Bowl");
        ann.Click("maps_download");
        ann.ClickWhenShown("maps_play");
        ann.WaitForCar();

        Assert.False(ann.Sees("maps_approve"));
        // There is no button to press, so the call is made directly and the refusal has to come
        // from the server.
        ann.Do(() => Scenes.Find<ProverkaONS>()!.UpMap(approve: false));
        ann.WaitToSee("maps_verdict_failed");
    }

    [Fact]
    public void The_form_says_what_each_type_of_map_means_and_fits_its_texts_in_every_language()
    {
        var ann = world.PlayerInGarage("Ann");
        File.WriteAllText(Path.Combine(ann.DataFolder, "Typed.txt"), MapSteps.SeedMap("mud-bowl"));
        ann.Do(() =>
        {
            // Names the file in the data folder that the form will send, and must be set before
            // the scene loads.
            Stored.TestMapName.Value = "Typed.txt";
            Scenes.Load(UploadScene.Name);
        });
        ann.WaitToSee("maps_upload_send");
        var types = ann.Find<Dropdown>("maps_upload_type");
        // Index pairs each text with its position, so the order here must be that of the dropdown:
        // 0 for roads, 1 for the hard course, 2 for the meeting place.
        foreach (var (type, meaning) in new[] { "Roads, hills and mud", "A hard course", "A place to meet" }.Index())
        {
            ann.Do(() => types.Index = type);
            ann.Step(2);
            Assert.True(ann.Sees(meaning), $"Type {type} is not explained.");
            ann.AssertTextFits();
        }
    }

    [Fact]
    public void Three_maps_a_day_are_taken_and_the_server_refuses_the_next_whatever_the_game_has_counted()
    {
        var ann = world.PlayerInGarage("Ann");
        for (var sent = 1; sent <= MapListing.UploadsPerDay; sent++)
            ann.SendMap($"Map {sent}", "");
        // With the game's own count cleared, the game has no reason left to stop the fourth map.
        ann.Do(() => Stored.UploadsToday.Value = 0);

        ann.SendMap("One too many", "", expecting: null);
        ann.WaitToSee("maps_upload_failed");
        // The 3 is written out, so this text has to change together with UploadsPerDay.
        Assert.Contains("3 maps today", ann.Ask(() => Scenes.Find<unload>()!.Status));
    }
}
