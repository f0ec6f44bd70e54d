/*
 * Drives a car at the gate of MAP8 from both sides and checks who is let through and when the bar
 * comes down. Positions are measured against the gate's heading, and time moves on as the tests
 * hold keys or pass time.
 */
namespace Krvl.Game.Tests;

public sealed class GateTests : IDisposable
{
    private readonly TestWorld world = new() { Frame = 0.05f };

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true, "on", null)]
    [InlineData(false, "on", "gate_closed")]
    [InlineData(true, "off", "gate_broken")]
    public void A_gate_lets_in_a_vip_or_after_an_advert_and_lets_everybody_out(bool vip, string gates, string? told)
    {
        var ann = world.PlayerInGarage("Ann");
        if (vip)
            world.Administer(admin => admin.GrantVip(ann.Id, days: 1));
        world.Administer(admin => admin.SetFlag("gate", gates));
        var gate = ann.LogInAgain().CreateRoom("MAP8").Map.OpenSite(SiteKind.Gate);

        ann.PutAt(gate, before: 9, turn: 180);
        ann.Hold(Key.W, seconds: 4);
        if (told is not null)
        {
            Assert.True(ann.Sees(told) && MetresInside() < 0);
            ann.AssertTextFits();
            // A broken gate offers no pass to click, so this row ends outside.
            if (gates == "off")
                return;
            ann.Click("gate_pass");
            ann.WatchAdvert();
            ann.Hold(Key.W, seconds: 3);
        }
        Assert.True(MetresInside() > 3 && !ann.Sees("gate_closed"));

        // Without the turn the car stands on the inner side, facing out. After the wait the bar is
        // down, so it has to open again for the way out, with no advert.
        ann.PutAt(gate, before: 16);
        world.Pass(16);
        Assert.False(ann.Ask(() => Scenes.Find<Barrier>()!.IsOpen));
        ann.Hold(Key.W, seconds: 5);
        Assert.True(MetresInside() < -3 && !ann.Sees("gate_closed"));

        // Positive inside, negative outside: a car 4 metres behind the gate along its heading
        // gives 4. Height is left out.
        float MetresInside() => Vector2.Dot((gate.Position - ann.Car.Owner.Position).Plan(), Bearing.Heading(gate.Yaw));
    }

    [Fact]
    public void The_bar_stays_up_while_a_car_stands_under_it()
    {
        var ann = world.PlayerOn("MAP8");
        var (gate, barrier) = (ann.Map.OpenSite(SiteKind.Gate), ann.Ask(() => Scenes.Find<Barrier>()!));
        ann.Do(() => barrier.OpenFor(seconds: 2));
        ann.Step(2);

        ann.PutAt(gate, turn: 180);
        // Ten times the 2 seconds asked for, so the car alone can be holding the bar up.
        world.Pass(20);
        Assert.True(ann.Ask(() => barrier.IsOpen));

        ann.PutAt(gate, before: 20);
        world.Pass(7);
        Assert.False(ann.Ask(() => barrier.IsOpen));
    }
}
