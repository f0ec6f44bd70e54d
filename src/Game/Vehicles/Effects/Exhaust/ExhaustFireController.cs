namespace Krvl.Game;

/// <summary>Lights a few of many open pipes at each press of the throttle.</summary>
public sealed class ExhaustFireController(SceneObject[] exhaustFires) : ExhaustEffect
{
    private bool _isGassing;

    protected override void Follow(OffroadCarController car, bool isPressed)
    {
        if (_isGassing == isPressed || exhaustFires.Length == 0)
            return;
        _isGassing = isPressed;
        if (isPressed)
            for (var picks = Chance.Between(2, exhaustFires.Length / 2); picks > 0; picks--)
                Chance.Pick(exhaustFires).Show();
        else
            foreach (var fire in exhaustFires)
                fire.Hide();
    }
}
