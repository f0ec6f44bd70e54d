/*
 * Takes Ann through the garage's workshop by clicks, drags and typing, then has Bob join by quick
 * match and compares his copy of her car with her own settings. The expected tint, height and
 * colours are not written into the test: they are read from Stored once the sliders have been
 * dragged, and parsed to be comparable with Bob's scene. Tune handles one slider and its confirm
 * button, and needs the screen that holds the editor's button to be open already.
 */
using Krvl.Contracts;
using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>What a player tunes in the garage's workshop is what the others in the room see and hear.</summary>
public sealed class WorkshopRoundTripTests : IDisposable
{
    /// <summary>The first note of the two-tone horn, in hertz; the standard horn has none near it.</summary>
    private const float TwoToneNote = 466;

    private const double Audible = 0.03;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_vip_tunes_her_truck_in_the_workshop_and_the_next_player_in_her_room_sees_and_hears_it_all()
    {
        var ann = world.PlayerInGarage("Ann");
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Money, 200_000));
        world.Administer(admin => admin.GrantVip(ann.Id, days: 1));
        world.Administer(admin => admin.GrantItem(ann.Id, ItemIds.TwoToneHorn));
        // The grants reach the server while Ann is already in the garage, so she logs in again
        // before she uses them.
        ann.LogInAgain();

        ann.Click("garage_workshop");
        Tune(ann, "tint_title", "alpha_slider", "tint_buy", new(-90, 0));
        Tune(ann, "height_title", "height_axle1", "height_buy", new(70, 0));
        ann.Click("plate_title");
        // Typed in small letters, while the wait below passes only when the stored plate is in
        // capitals.
        ann.Type("plate_input", "ann7");
        ann.Click("plate_buy");
        world.Until(() => ann.Ask(() => Stored.PlateNumber.Value) == "ANN7", what: "the plate is bought");
        // The plate's editor is still open, so null keeps Tune from opening or closing one; the
        // click on workshop_back after it does the closing.
        Tune(ann, null, "hue_slider", "plate_colour_apply", new(-120, 0));
        ann.Click("workshop_back");
        Tune(ann, "name_title", "hue_slider", "name_colour_apply", new(-60, 0));
        world.Until(() => ann.Ask(() => Stored.OriginalName.Value.StartsWith('{')), what: "the name is coloured");
        ann.Click("hats_title");
        ann.Click("hat_4");
        ann.Click("workshop_back");
        ann.Click("horns_title");
        ann.Click("horn_4");
        ann.Click("workshop_back");
        ann.Click("workshop_back");

        var tuned = ann.Ask(() =>
            (
                Tint: TintText.StringToColor(Stored.WindowTint(0, 0).Value),
                Height: SuspensionText.ParseSuspensionHeight(Stored.SuspensionHeight(0, 0).Value)[0],
                Plate: Colour.TryParse(Stored.PlateColour.Value, out var plate) ? plate : default,
                Name: Colour.TryParse(ColouredName.Colour(Stored.OriginalName.Value), out var name) ? name : default
            )
        );
        Assert.Equal((4, 4), ann.Ask(() => (Stored.Hat.Value, Stored.Horn.Value)));

        ann.QuickMatch();
        var bob = world.PlayerInGarage("Bob").QuickMatch();
        world.Pass(0.5);
        var copy = bob.CarOf(ann);
        // The checks run inside Bob's game, since they read live objects of his scene.
        bob.Do(() =>
        {
            Assert.Equal(tuned.Tint, copy.control.glassMesh.First(window => window.Enabled).Material.Tint);
            Assert.Equal(tuned.Height, copy.control.Wheels[0].Both[0].Owner.LocalPosition.Y, 0.002f);
            Assert.Contains(copy.Owner.Require<CarModel>().Hat.Children, hat => hat.Name == "Hat 4");
            var plate = copy.Owner.Below<LightSystem>()!.numbers[0];
            Assert.Equal(("ANN7", tuned.Plate), (plate.Text, plate.Colour));
            var label = copy.Owner.Require<CarModel>().NameTag.Require<WorldText>();
            Assert.Equal(("[V.I.P]Ann", tuned.Name), (label.Text, label.Colour));
        });

        ann.Press(Key.H);
        Assert.InRange(bob.Hears(TwoToneNote), Audible, 1);
    }

    /// <summary>Opens an editor, moves one of its sliders, and pays.</summary>
    private void Tune(TestPlayer player, string? editor, string slider, string confirm, Vector2 by)
    {
        if (editor is not null)
            player.Click(editor);
        // Read before the drag, so that a purchase shows as a fall below it. A confirm button that
        // ends in "_apply" gets just the half second.
        var money = player.Ask(() => Stored.Money.Value);
        player.Drag(slider, by);
        player.Click(confirm);
        world.Pass(0.5);
        if (confirm.EndsWith("_buy", StringComparison.Ordinal))
            world.Until(() => player.Ask(() => Stored.Money.Value) < money, what: $"{editor} is paid");
        if (editor is not null)
            player.Click("workshop_back");
    }
}
