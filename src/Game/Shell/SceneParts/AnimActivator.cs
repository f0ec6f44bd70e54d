namespace Krvl.Game;

/// <summary>Shows another object for as long as this component is active.</summary>
public sealed class AnimActivator(SceneObject AnimatedObject) : Component
{
    protected override void OnActivated() => AnimatedObject.Show();

    protected override void OnDeactivated() => AnimatedObject.Hide();
}
