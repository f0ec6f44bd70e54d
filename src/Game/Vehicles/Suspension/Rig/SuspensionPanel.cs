/*
 * Builds a column of labelled inputs that edit one rig while it runs. Moving a slider stores its
 * value in the rig and then lays the whole rig out again, so the change shows at once.
 */
namespace Krvl.Game;

/// <summary>The developers' sliders for a suspension rig. Players never see it, so it is not translated.</summary>
internal static class SuspensionPanel
{
    public static Widget For(SuspensionOffroadCar rig)
    {
        // Starting values are read once, here, so a field that other code changes later does not
        // move its slider. Both wheel scales start at 1, so wheels can only grow from the model's
        // size. Without a car body the toggle starts off and does nothing.
        return Ui.Panel(
                Row("Suspension width", 0, 0.3f, rig.SuspensionWidth, value => rig.SuspensionWidth = value),
                Row("Front axle offset", 0, 0.4f, rig.FrontAxleOffset, value => rig.FrontAxleOffset = value),
                Row("Rear axles offset", 0, 0.4f, rig.RearAxlesOffset, value => rig.RearAxlesOffset = value),
                Row("Absorbers offset", 0, 0.3f, rig.AbsorbersOffset, value => rig.AbsorbersOffset = value),
                Row("Wheels radius", 1, 1.5f, rig.WheelsRadius, value => rig.WheelsRadius = value),
                Row("Wheels width", 1, 1.5f, rig.WheelsWidth, value => rig.WheelsWidth = value),
                Row("Center height", -0.15f, 0.15f, rig.CenterHeight, value => rig.CenterHeight = value),
                Row("Steering wheel X", -1, 1, rig.SteeringWheelOffset_X, value => rig.SteeringWheelOffset_X = value),
                Row("Steering wheel Y", -1, 1, rig.SteeringWheelOffset_Y, value => rig.SteeringWheelOffset_Y = value),
                Row("Steering wheel Z", -1, 1, rig.SteeringWheelOffset_Z, value => rig.SteeringWheelOffset_Z = value),
                Row("Steering speed", 10, 300, rig.SteeringSpeed, value => rig.SteeringSpeed = value),
                Labelled("Show car body", Ui.Toggle(rig.CarBody?.Shown ?? false, shown => rig.CarBody?.Shown = shown))
            )
            .Spaced(4)
            .Wide(360);

        // Combined delegates run in order: the value is stored first, so LayOut already works with
        // it.
        Widget Row(string name, float min, float max, float value, Action<float> store) =>
            Labelled(name, Ui.Slider(min, max, value, store + (_ => rig.LayOut())).Wide(150));
    }

    private static Widget Labelled(string name, Widget input) =>
        Ui.Row(Ui.Text(Phrase.Literal(name)).Growing(), input.Named(name));
}
