/*
 * Builds the scene objects of one car or trailer and records them in its model. Assemble is the
 * single entry and is meant to run once per model, since it appends to the model's lists. Body and
 * sections come first, then wheels, then whatever the definition has of suspension, tracks, screws
 * and cargo. Meshes come from the definition and are shared, while parts that change with the skin
 * go through the wardrobe.
 */
namespace Krvl.Game;

/// <summary>Puts a car's or a trailer's body, running gear and loads on its model's object.</summary>
public sealed class VehicleAssembler(VehicleDefinition vehicle, VehicleModel model, Wardrobe wardrobe)
{
    private const float LugReach = 70;
    private const float TwinGap = 0.03f;

    private readonly VehicleMeshes meshes = vehicle.Meshes;

    /// <summary>
    /// The order matters: CarrierAt looks up the sections, and suspension and tracks read the axles
    /// from the model. The main body goes first because CarModelBuilder treats the first bodywork
    /// as the car's own. Loads are ignored if there is no bay.
    /// </summary>
    public void Assemble(LoadKind[] loads)
    {
        AddBodywork(meshes.Body, model.Owner);
        foreach (var section in vehicle.Sections)
        {
            // The body under the pivot is shifted back by the same amount, so its frame matches
            // the vehicle's until the pivot turns. It must stay the pivot's first child, as
            // CarrierAt finds it by that place.
            var pivot = model.Owner.Add(new SceneObject(section.Kind.ToString()) { LocalPosition = section.Pivot });
            model.Sections[section.Kind] = pivot;
            AddBodywork(
                meshes.Sections[section.Kind],
                pivot.Add(new SceneObject("Body") { LocalPosition = -section.Pivot })
            );
        }
        foreach (var axle in vehicle.Axles)
            model.Axles.Add(new(axle, Wheel(axle, -1), Wheel(axle, 1)));
        if (vehicle.Frame is { } frame)
            new SuspensionAssembler(vehicle, frame).Hang(model.Axles);
        if (vehicle.Tracks is { } tracks)
            model.Tracks = (Track(tracks, -1), Track(tracks, 1));
        if (vehicle.Screws is { } screws)
            model.Screws = (Screw(screws, -1), Screw(screws, 1));
        if (vehicle.Bay is { } bay)
            AddLoads(bay, loads);
    }

    /// <summary>The object that carries what is at that length along the vehicle: one half of it, if it bends.</summary>
    private SceneObject CarrierAt(float z) =>
        model.Sections.TryGetValue(SectionKind.Front, out var front)
            ? (z > front.LocalPosition.Z ? front : model.Sections[SectionKind.Back]).Children[0]
            : model.Owner;

    private void AddBodywork(BakedPiece piece, SceneObject root)
    {
        model.Bodywork.Add(new(piece, root));
        if (piece.HasPaintwork)
            root.Add(new SceneObject("Paintwork")).Add(wardrobe.Paintwork(piece));
    }

    private SceneObject Wheel(Axle axle, int side)
    {
        var centre = vehicle.WheelCentre(axle) * new Vector3(side, 1, 1);
        var wheel = CarrierAt(axle.Z)
            .Add(new SceneObject(side < 0 ? "Left wheel" : "Right wheel") { LocalPosition = centre });
        // A vehicle on screws still gets bare wheel objects, so its axles are complete but nothing
        // is drawn.
        if (vehicle.Screws is not null)
            return wheel;
        var outer = wheel.Add(Tyre("Tyre"));
        // Mirrors the tyre but not the wheel object above it. The twin hangs inside the mirrored
        // tyre, so one offset leads inward on both sides: a tyre 0.3 wide puts it 0.33 nearer the
        // middle.
        outer.LocalScale = Facing(side);
        if (axle.IsTwin)
            outer.Add(Tyre("Twin")).LocalPosition = -Vectors.Right * (vehicle.Tyre.Width + TwinGap);
        return wheel;
    }

    private SceneObject Tyre(string name)
    {
        var tyre = new SceneObject(name);
        tyre.Add(wardrobe.Part(meshes.Wheel, Finish.Tyre));
        if (vehicle.Tracks is null)
            tyre.Add(new SceneObject("Lugs")).Add(new MeshView(meshes.Lugs, Finish.Tyre) { DrawDistance = LugReach });
        return tyre;
    }

    private TrackBelt Track(Tracks tracks, int side)
    {
        var root = model.Owner.Add(
            new SceneObject("Track") { LocalPosition = Vectors.Right * side * vehicle.Gauge / 2 }
        );
        SceneObject[] wheels = [.. model.Axles.Select(axle => side < 0 ? axle.Left : axle.Right)];
        var belt = root.Add(
            new TrackBelt(
                wheels,
                vehicle.Tyre.Radius - Underbody.BeltThickness / 2,
                Gear(tracks.Front),
                Gear(tracks.Back)
            )
        );
        belt.Lay(meshes.TrackLink(tracks), Finish.Trim, Underbody.LinkPitch);
        return belt;

        // The hub given to the belt stays unmirrored; the sprocket beneath it takes the
        // reflection.
        TrackBelt.Gear Gear(TrackGear gear)
        {
            var hub = root.Add(new SceneObject("Gear") { LocalPosition = new(0, gear.Y, gear.Z) });
            hub.Add(new SceneObject("Sprocket") { LocalScale = Facing(side) })
                .Add(wardrobe.Part(skin => meshes.Gear(gear, skin), Finish.Tyre));
            return new(hub, gear.Radius);
        }
    }

    /// <summary>
    /// Needs no reflection, because the side is passed on and each side has its own mesh.
    /// </summary>
    private SceneObject Screw(Screws screws, int side)
    {
        var centre = new Vector3(side * vehicle.Gauge / 2, vehicle.Tyre.Radius, (screws.Back + screws.Front) / 2);
        var screw = model.Owner.Add(new SceneObject("Screw") { LocalPosition = centre });
        screw.Add(wardrobe.Part(skin => meshes.Screw(screws, side, skin), Lacquers.Gloss));
        return screw;
    }

    private void AddLoads(CargoBay bay, LoadKind[] loads)
    {
        model.Cargo = CarrierAt(bay.Centre.Z).Add(new SceneObject("Cargo") { LocalPosition = bay.Centre });
        foreach (var kind in loads)
        {
            var root = model.Cargo.Add(new SceneObject(kind.ToString()) { Shown = false });
            // The load's root starts hidden with its first variant shown, so showing the root is
            // enough to show a load. Goods alone have several variants, and for other kinds the
            // model gets an empty list. Each pass has its own kind and variant, so the delayed
            // lambda still makes the right mesh.
            foreach (var variant in Enumerable.Range(0, kind == LoadKind.Goods ? Loads.GoodsVariants : 1))
                root.Add(new SceneObject("Load") { Shown = variant == 0 })
                    .Add(new LoadView(() => meshes.Load(bay, kind, variant)));
            model.Loads[kind] = new(root, kind == LoadKind.Goods ? root.Children : []);
        }
    }

    /// <summary>A reflection rather than a half turn, so that the treads of both sides point the same way.</summary>
    private static Vector3 Facing(int side) => new(side, 1, 1);
}
