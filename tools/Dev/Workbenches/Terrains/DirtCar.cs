namespace Krvl.Dev;

/// <summary>Notes where each wheel's dirt lands on a texture: keys 1 to 4 choose the wheel, and a click marks a point.</summary>
/// <param name="objs">The board that shows the texture, a unit square in its own X and Y.</param>
/// <param name="sprite">Makes a marker of a colour.</param>
internal sealed class DirtCar(SceneObject objs, Func<Colour, SceneObject> sprite) : Component
{
    private const float Reach = 100;

    private static readonly Colour[] WheelColours = [new(1, 0, 0), new(0, 0, 1), new(0, 1, 0), Colour.Hex(0xFFEB04)];

    private int wheelId;

    /// <summary>The texture coordinates marked for each wheel.</summary>
    public List<Vector2>[] a { get; } = [.. WheelColours.Select(_ => new List<Vector2>())];

    protected override void OnFrame()
    {
        var input = InputState.Current;
        for (var wheel = 0; wheel < WheelColours.Length; wheel++)
            wheelId = input.WasPressed(Key.Digit1 + wheel) ? wheel : wheelId;
        if (
            !input.WasPressed(Key.MouseLeft)
            || Camera.Main?.RayThrough(input.MousePosition) is not var (origin, direction)
        )
            return;
        if (Physics.CastRay(origin, direction, Reach, Layer.All, out var hit) && hit.Collider.Owner.Name == objs.Name)
            Mark(objs.ToLocal(hit.Point));
    }

    private void Mark(Vector3 point)
    {
        Log.Info(objs.Name);
        a[wheelId].Add(new(point.X + 0.5f, point.Y + 0.5f));
        objs.Add(sprite(WheelColours[wheelId]).At(point with { Z = 0 }));
    }
}
