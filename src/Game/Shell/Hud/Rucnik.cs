namespace Krvl.Game;

/// <summary>The hand brake's indicator: shows its image while the brake is released.</summary>
public sealed class Rucnik(Toggle rucnik, SceneObject image) : Component
{
    protected override void OnPhysicsStep() => image.Shown = !rucnik.IsOn;
}
