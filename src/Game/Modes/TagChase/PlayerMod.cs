using static Krvl.Engine.Solid;

namespace Krvl.Game;

/// <summary>
/// A car in the tag chase: it carries the marker 3 m over it and drives 1.3 times as hard while its player is "it",
/// in every game; the own car also reports what it touches.
/// </summary>
public sealed class PlayerMod : Component
{
    private const float Boost = 1.3f;
    private const float MarkerHeight = 3;

    /// <summary>A red arrow that points down at the car, which glows so as to be seen across the arena.</summary>
    private static readonly Lazy<Mesh> MarkerMesh = new(() =>
        (Cone(0.7f, 1.3f, 4).Turned(pitch: 180).At(y: 1.3f) + Box(0.5f, 0.9f, 0.5f).At(y: 1.75f)).ToMesh()
    );

    private static readonly Material Glowing = new() { Tint = new(1, 0.2f, 0.15f), Glow = 1.8f };

    private CarNetwork car = null!;
    private SceneObject Metka = null!;
    private (int MaxSpeed, int MaxRpm, int Power) remembered;
    private bool StatusVodi;

    protected override void OnCreated()
    {
        car = Owner.Require<CarNetwork>();
        var control = car.control;
        remembered = (control.MaxSpeed, control.max_rmp, control.MotorPower);
        Metka = new SceneObject("MetkaV").With(new MeshView(MarkerMesh.Value, Glowing) { CastsShadow = false });
        Metka.LocalPosition = new(0, MarkerHeight, 0);
        Owner.Add(Metka);
        Metka.Hide();
        if (car.PV.IsOurs)
            control.m_rigidbody.Struck += Touch;
    }

    protected override void OnDestroyed()
    {
        if (car.PV.IsOurs)
            car.control.m_rigidbody.Struck -= Touch;
    }

    protected override void OnFrame()
    {
        var isIt = ModD.instanse?.It is { } it && it == car.PV.Player;
        if (isIt == StatusVodi)
            return;
        StatusVodi = isIt;
        Metka.Shown = isIt;
        var control = car.control;
        var scale = isIt ? Boost : 1;
        (control.MaxSpeed, control.max_rmp, control.MotorPower) = (
            (int)(remembered.MaxSpeed * scale),
            (int)(remembered.MaxRpm * scale),
            (int)(remembered.Power * scale)
        );
    }

    private void Touch(Impact impact)
    {
        if (impact.Other.Owner.Above<CarNetwork>() is { } other && other != car)
            ModD.instanse?.Touched(other.PV.Player);
    }
}
