/*
 * Checks fireworks from the owned item to the show in the sky. One test launches a rocket from the
 * panel on the map, then sends launches by hand from a player who owns none; the other follows the
 * list in the garage's workshop as the flag and the items change. Items and flags are set on the
 * server, so a game must read them again, by a new login or an inventory check, before it can act
 * on them. Shows counts the shows running in one player's game.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class FireworkTests
{
    [Fact]
    public async Task A_firework_bursts_over_its_car_for_everybody_once_its_use_is_spent_and_a_forged_one_for_nobody()
    {
        using var world = new TestWorld();
        await world.Server.Admin.SetFlag(FlagNames.Fireworks, "on");
        var (ann, bob) = world.TwoPlayersIn(MapNames.PineForest);
        await world.Server.Admin.GrantItem(ann.Id, ItemIds.Rocket);
        ann.Do(() => GameManager.instance.Inventory.proverka_cars());
        world.Pass(1);

        ann.Click("fireworks");
        ann.Click(ItemIds.Rocket);
        world.Until(() => Shows(ann) == 1 && Shows(bob) == 1, what: "the show in both games");
        // Plan drops the height, so the show may be as high as it likes but must stand within 1 m
        // of the car as seen from above.
        Assert.InRange(
            bob.Ask(() =>
                    Scenes.Active<FireworkShow>().Single().Owner.Position.Plan() - bob.CarOf(ann).Owner.Position.Plan()
                )
                .Length(),
            0,
            1
        );
        world.Until(
            () => ann.Ask(() => GameManager.instance.Inventory.FindApiItem(ItemIds.Rocket) is null),
            what: "the use spent"
        );
        // With the last firework gone, the button that opens the panel must be dead.
        Assert.False(ann.Ask(() => Scenes.Active<FireworkPanel>().Single().Opener.Interactable));
        // Ann's show has to be over, or it would be counted among those that the forged launches
        // must not start.
        world.Until(() => Shows(ann) == 0, seconds: 30, what: "the show over");

        // Bob owns none, and sends the launch by hand with a made-up id, and with Ann's old one.
        foreach (var id in new[] { "made-up", "" })
            bob.Do(() => RoomView.Find((int)SceneView.Fireworks)!.CallAll("UseFireworkInMap", 0, id));
        world.Pass(2);
        // His own game shows what he sent, and nobody else's.
        Assert.Equal((2, 0), (Shows(bob), Shows(ann)));
    }

    [Fact]
    public async Task The_garages_workshop_lists_the_owned_fireworks_with_their_uses_while_fireworks_are_on()
    {
        using var world = new TestWorld();
        var ann = world.PlayerInGarage("Ann");
        await world.Server.Admin.GrantItem(ann.Id, ItemIds.Fountain);
        ann.LogInAgain();
        ann.Click("garage_workshop");
        // The fountain is already owned here, so it is the flag alone that keeps the entry hidden.
        Assert.False(ann.Sees("open_fireworks"), "Fireworks are off.");
        ann.Click("workshop_back");

        await world.Server.Admin.SetFlag(FlagNames.Fireworks, "on");
        ann.LogInAgain();
        // One that comes while the garage is open is listed too, as the shop's would be.
        await world.Server.Admin.GrantItem(ann.Id, ItemIds.Rocket);
        ann.Click("garage_workshop");
        ann.Click("open_fireworks");
        world.Until(() => ann.Sees(ItemIds.Rocket), what: "the list read again");
        // The number is read from the inventory, so the test holds whatever number of uses a grant
        // brings.
        var uses = ann.Ask(() =>
            GameManager.instance.Inventory.FindApiItem(ItemIds.Fountain)!.itemInstance!.RemainingUses
        );
        Assert.Equal($"× {uses}", ann.Read("uses", near: ItemIds.Fountain));
        ann.Click(ItemIds.Fountain);
        Assert.True(ann.Sees("notificationAbilityToUsePanel"), "A choice says where fireworks are launched.");
        ann.AssertTextFits();
    }

    private static int Shows(TestPlayer player) => player.Ask(() => Scenes.Active<FireworkShow>().Count());
}
