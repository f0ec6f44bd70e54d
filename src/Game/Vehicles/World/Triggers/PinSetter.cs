namespace Krvl.Game;

/// <summary>Stands skittles up again as a car comes for them: each has a <see cref="ResetPosition"/>.</summary>
public sealed class PinSetter(SceneObject skittles) : TriggerRule
{
    protected override void OnEntered(Collider collider)
    {
        if (CarOf(collider) is null)
            return;
        skittles.Hide();
        skittles.Show();
    }
}
