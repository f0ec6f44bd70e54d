/*
 * Turns a vehicle definition into meshes that its models can share. The constructor builds the
 * fixed body and the swivelling sections at once, while wheels, axles, track links, gears, screws
 * and loads are built on first request and kept in one dictionary. Those requests go through Once,
 * which pairs a part name with whatever the look depends on. The steering wheel and needle are
 * static, so all vehicles share them.
 */
using System.Collections.Concurrent;

namespace Krvl.Game;

/// <summary>The meshes of one car or trailer, made once and shared by all its models.</summary>
public sealed class VehicleMeshes
{
    private readonly ConcurrentDictionary<(string Part, object Look), Mesh> made = [];
    private readonly VehicleDefinition vehicle;

    public VehicleMeshes(VehicleDefinition vehicle)
    {
        // Must come first: IsArticulated and TransferCase, used just below, read this field.
        this.vehicle = vehicle;
        var frame = vehicle.Frame is { } rails && !IsArticulated ? Underbody.Ladder(rails) : Shape.Empty;
        var gearbox = TransferCase is { } at ? Underbody.TransferCase().At(at) : Shape.Empty;
        Body = new(Piece.Of([frame, gearbox, .. vehicle.Body()]));
        Sections = vehicle.Sections.ToDictionary(
            section => section.Kind,
            section => new BakedPiece(Piece.Of(section.Body()))
        );
    }

    public static Mesh SteeringWheel { get; } = CabInterior.SteeringWheel().ToMesh();
    public static Mesh Needle { get; } = CabInterior.Needle().ToMesh();

    public BakedPiece Body { get; }
    public IReadOnlyDictionary<SectionKind, BakedPiece> Sections { get; }

    /// <summary>Where the drive shafts start: under the frame, in the widest gap between axles.</summary>
    public Vector3? TransferCase
    {
        get
        {
            if (vehicle is not CarDefinition { Frame: { } frame } || IsArticulated)
                return null;
            // Axles must be listed front to back, and there must be at least two, because MaxBy
            // throws on an empty sequence of tuples. With axles at z 2, -1 and -2.2 the gaps are 3
            // and 1.2, so the result sits at z 0.5.
            var (front, back) = vehicle.Axles.Zip(vehicle.Axles.Skip(1)).MaxBy(pair => pair.First.Z - pair.Second.Z);
            return new(0, frame.Bottom - 0.04f, (front.Z + back.Z) / 2);
        }
    }

    public Mesh Lugs => Once("lugs", vehicle, () => WheelShapes.Lugs(vehicle.Tyre));
    public Mesh Axle => Once("axle", vehicle, () => Underbody.Axle(vehicle.Gauge, vehicle.Tyre));

    private bool IsArticulated => vehicle.Sections.Any(section => section.Kind == SectionKind.Front);

    /// <summary>
    /// On a tracked vehicle the belt's thickness comes off the radius, so wheel and belt together
    /// reach the tyre radius.
    /// </summary>
    public Mesh Wheel(Skin skin) =>
        Once("wheel", skin, () =>
            (
                vehicle.Tracks is null
                    ? WheelShapes.Carcass(vehicle.Tyre) + WheelShapes.Rim(vehicle.Tyre, skin.RimStyle)
                    : WheelShapes.RoadWheel(
                        vehicle.Tyre.Radius - Underbody.BeltThickness,
                        vehicle.Tyre.Width,
                        skin.RimStyle
                    )
            ).Coloured(skin.Rims)
        );

    public Mesh TrackLink(Tracks tracks) => Once("link", tracks, () => Underbody.TrackLink(tracks.Width));

    public Mesh Gear(TrackGear gear, Skin skin) =>
        Once("gear", (gear.Radius, skin), () =>
            WheelShapes.Sprocket(gear.Radius, vehicle.Tyre.Width).Coloured(skin.Rims)
        );

    /// <param name="side">1 on the right and -1 on the left: the two spirals wind opposite ways.</param>
    public Mesh Screw(Screws screws, int side, Skin skin) =>
        Once("screw", (side, skin), () =>
            Underbody.Screw(vehicle.Tyre.Radius, screws.Front - screws.Back).Scaled(side, 1, 1).Coloured(skin.Rims)
        );

    public Mesh Load(CargoBay bay, LoadKind kind, int variant) =>
        Once("load", (kind, variant), () => Loads.Of(kind, variant, bay).DarkenedBelow(bay.Height * 0.7f, 0.3f));

    /// <summary>
    /// The first call for a key settles its mesh, so the look must hold whatever may differ between
    /// calls; the bay of a load and the length of a screw are not in their keys. Concurrent first
    /// calls may both run make, but one result is stored and returned to both.
    /// </summary>
    private Mesh Once(string part, object look, Func<Shape> make) => made.GetOrAdd((part, look), _ => make().ToMesh());
}
