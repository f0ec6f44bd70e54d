/*
 * Builds the speedometer cluster once, in the constructor, and afterwards only changes its values.
 * The caller hands the car to Read, which sets the gear icon, the figure, the fuel bar and the
 * colours. Dial paints its arc from the number that Read gives both to it and to the label, so the
 * two agree. The brake lamp is not Read's concern: Rucnik follows the toggle on its own, at each
 * physics step.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>The speedometer, with the hand brake's lamp on one side and the fuel gauge on the other.</summary>
public sealed class Instruments : Component
{
    /// <summary>
    /// Compared with the rounded-up gauge: 14.2 % reads as 0.15 and is not yet low, 13.5 % reads as
    /// 0.14 and is.
    /// </summary>
    private const float LowFuel = 0.15f;
    private const float WingWidth = 60;

    /// <summary>Km/h backwards from which the truck reads as reversing, whatever the pedals say.</summary>
    private const float Rolling = 1;

    private readonly Dial dial = new();
    private readonly Picture pump = Ui.Icon(Icons.Fuel, 20);
    private readonly Picture gear = Ui.Icon(Icons.Drive, 32).Named("gear");

    public Instruments(Toggle handBrake)
    {
        // The drive lamp lies over the parking lamp, and hides it while the brake is off.
        var driveLamp = gear.Padded(5).Styled(new(Theme.MoneyShade, 16)).Tinted(Theme.Money);
        // The component sits on the stack, not on the lamp that it hides, because hiding its own
        // owner would deactivate it and the lamp could not come back.
        var lamps = Ui.Stack(Ui.Icon(Icons.HandBrake, 28).Tinted(Theme.Danger), driveLamp)
            .With(new Rucnik(handBrake, driveLamp));
        Speed = Ui.Heading(Phrase.Literal("0"))
            .Centred()
            .Named(nameof(Speed))
            .Set(it => (it.FontSize, it.Height) = (34, 45));
        Fuel = new ProgressBar
        {
            Value = 1,
            Height = 6,
            Width = 44,
        };

        // Equal wings keep the gap between them centred under the dial: 248 less two wings of 60
        // and two paddings of 6 leaves 116, the dial's diameter.
        var wings = Ui.Row(lamps.Wide(WingWidth), Ui.Spacer(), Ui.Column(pump, Fuel).Spaced(6).Wide(WingWidth));
        Root = Ui.Stack(
                wings
                    .Styled(Theme.Glass with { Radius = 26 })
                    .Padded(new(6, 0))
                    .Sized(248, 52)
                    .At(Dock.Bottom)
                    .Margined(new(0, 0, 0, 4)),
                dial.Containing(
                    Ui.Column(Speed, Ui.Caption("kmh_unit").Centred().OneLine())
                        .Spaced(-3)
                        .Wide(72)
                        .At(Dock.Centre)
                        .Margined(new(0, 10, 0, 0))
                )
            )
            .Styled(new(Radius: Theme.Corner))
            .Named(nameof(Instruments))
            .With(this);
    }

    public Widget Root { get; }

    /// <summary>In km/h.</summary>
    public Label Speed { get; }
    public ProgressBar Fuel { get; }

    /// <summary>
    /// Skips the label while the whole number stays the same. Dial and label both start at 0, so a
    /// first reading at a standstill leaves nothing stale.
    /// </summary>
    public void Read(OffroadCarController car)
    {
        gear.Icon = IsReversing(car) ? Icons.ReverseGear : Icons.Drive;
        var speed = (int)MathF.Round(MathF.Abs(car.speed));
        if (speed != dial.Speed)
            (dial.Speed, Speed.Text) = (speed, speed.ToString(CultureInfo.InvariantCulture));
        // In whole per cent, so that the gauge is not repainted for every drop.
        Fuel.Value = MathF.Ceiling(Scalar.Saturate(car.Seichas_benzina / car.Vmestimost) * 100) / 100;
        pump.Colour = Fuel.Colour = Fuel.Value < LowFuel ? Theme.Danger : Theme.Ink;
    }

    /// <summary>Rolling back, or asked to go back and not rolling forward.</summary>
    private static bool IsReversing(OffroadCarController car)
    {
        // Signed, unlike the speed on the dial, which is shown without its direction.
        var forward = car.m_rigidbody.LocalVelocity.Z * OffroadCarController.KilometresAnHour;
        // With the pedal back, 5 km/h forward is still braking and shows Drive, while 0.5 shows
        // Reverse. Rolling at -3 shows Reverse even on the gas.
        return forward < -Rolling || (car.gaz < 0 && forward < Rolling);
    }

    private sealed class Dial : Widget
    {
        /// <summary>
        /// In km/h. Beyond it the arc stays full while the figure goes on rising.
        /// </summary>
        private const float TopSpeed = 100;
        private const float Sweep = 260;
        private const int Ticks = 10;
        private const float Diameter = 116;

        public Dial() =>
            (Width, Height, Look) = (
                Diameter,
                Diameter,
                Theme.Panel with
                {
                    Fill = Theme.Slate,
                    Radius = Diameter / 2,
                }
            );

        public int Speed { get; set; }

        protected override void Paint(Sketch sketch)
        {
            const float Radius = Diameter / 2 - 9;
            sketch.Arc(Area.Centre, Radius, -Sweep / 2, Sweep, sketch.Skin.Track, 5);
            // 50 km/h fills 130 of the 260 degrees and so ends straight up. The minimum of half a
            // degree keeps a sliver visible at a standstill.
            sketch.Arc(
                Area.Centre,
                Radius,
                -Sweep / 2,
                MathF.Max(Sweep * Scalar.Saturate(Speed / TopSpeed), 0.5f),
                Theme.Accent,
                5
            );
            // Both ends get a mark, so ten steps of 26 degrees, or 10 km/h each, make eleven.
            for (var tick = 0; tick <= Ticks; tick++)
            {
                var (sin, cos) = MathF.SinCos((tick * Sweep / Ticks - Sweep / 2) * Scalar.DegreesToRadians);
                var outward = new Vector2(sin, -cos);
                sketch.Line(
                    Area.Centre + outward * (Radius - 10),
                    Area.Centre + outward * (Radius - 7),
                    Theme.Muted.WithAlpha(0.6f),
                    1.5f
                );
            }
        }
    }
}
