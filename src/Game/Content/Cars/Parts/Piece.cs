namespace Krvl.Game;

/// <summary>The places on a model that other features attach to. A lamp, plate or pipe faces along its mount's forward.</summary>
public enum MountKind
{
    HeadLamp,
    TailLamp,
    Indicator,
    WorkLamp,
    Beacon,
    Plate,
    Exhaust,
    WinchFront,
    WinchRear,
    Hitch,
    Hat,
    DriverEye,
    SteeringWheel,
    Speedometer,
}

/// <param name="Colour">Of a beacon's light.</param>
public readonly record struct Mount(MountKind Kind, Vector3 Position, Quaternion Rotation, Colour Colour = default);

/// <summary>A part with too many measurements for a list of arguments.</summary>
public abstract class BodyPart
{
    public abstract Piece Build();
}

/// <summary>Some of a vehicle: a shape and the mounts on it, which are placed together.</summary>
public sealed record Piece(Shape Shape, Mount[] Mounts)
{
    public static implicit operator Piece(Shape shape) => new(shape, []);

    public static implicit operator Piece(BodyPart part) => part.Build();

    public static Piece operator +(Piece a, Piece b) => Of(a, b);

    public static Piece Of(params Piece[] pieces) =>
        new(Shape.Of(pieces.Select(piece => piece.Shape)), [.. pieces.SelectMany(piece => piece.Mounts)]);

    /// <summary>A bare mount at the origin, facing forward.</summary>
    public static Piece Mark(MountKind kind, Colour colour = default) =>
        new(Shape.Empty, [new(kind, Vector3.Zero, Quaternion.Identity, colour)]);

    public Piece At(float x = 0, float y = 0, float z = 0) => At(new Vector3(x, y, z));

    public Piece At(Vector3 offset) =>
        new(Shape.At(offset), [.. Mounts.Select(mount => mount with { Position = mount.Position + offset })]);

    public Piece Turned(float pitch = 0, float yaw = 0, float roll = 0) => Turned(Rotations.Euler(pitch, yaw, roll));

    public Piece Turned(Quaternion turn) =>
        new(
            Shape.Turned(turn),
            [.. Mounts.Select(m => m with { Position = turn.Rotate(m.Position), Rotation = turn * m.Rotation })]
        );

    /// <summary>The piece as it would be on the vehicle's other side.</summary>
    public Piece Flipped() =>
        new(
            Shape.Scaled(-1, 1, 1),
            [
                .. Mounts.Select(m =>
                    m with
                    {
                        Position = m.Position * new Vector3(-1, 1, 1),
                        Rotation = new(m.Rotation.X, -m.Rotation.Y, -m.Rotation.Z, m.Rotation.W),
                    }
                ),
            ]
        );

    public Piece Mirrored() => this + Flipped();

    public Piece Repeated(int count, float x = 0, float y = 0, float z = 0) =>
        Of([.. Enumerable.Range(0, count).Select(i => At(x * i, y * i, z * i))]);
}
