/*
 * Adds the visible suspension of a vehicle with a frame, after its wheels exist. Hang first gives
 * each axle a beam, springs and dampers, then, if there is a transfer case, runs shafts from it
 * forwards and backwards. Each strut joins two anchors: one with an object moves with that beam,
 * one with null is given in the vehicle's frame.
 */
namespace Krvl.Game;

/// <summary>Hangs beam axles from a frame, on springs and dampers, and joins them with drive shafts.</summary>
public sealed class SuspensionAssembler(VehicleDefinition vehicle, Frame frame)
{
    private const float AxleReach = 90;

    private float SpringSeat => frame.Width / 2 + 0.05f;

    public void Hang(IReadOnlyList<AxleModel> axles)
    {
        // The list is needed: hanging adds objects, and a lazy query would add them again for each
        // Drive, or not at all without a transfer case.
        var hung = axles.Select(Hang).ToList();
        if (vehicle.Meshes.TransferCase is not { } gearbox)
            return;
        // Axles are listed front to back, so those ahead are reversed to start nearest the case.
        // With axles at 2.5, 1.2, -1.5 and -2.8 and the case at 0, the shafts go to 1.2 then 2.5,
        // and to -1.5 then -2.8.
        Drive(hung.Where(axle => axle.Z > gearbox.Z).Reverse(), 1);
        Drive(hung.Where(axle => axle.Z < gearbox.Z), -1);

        // The drive passes outward from the transfer case, from each axle to the next.
        void Drive(IEnumerable<HungAxle> outward, int direction)
        {
            // Keeps shaft ends 0.18 clear of the centres: from a case at 0 to an axle at 1.2, the
            // shaft spans 0.18 to 1.02, and the next starts at 1.38.
            var nose = Vectors.Forward * direction * 0.18f;
            var from = new Anchor(null, gearbox + nose);
            foreach (var axle in outward)
            {
                Join(axle.Kit, Underbody.Shaft, from, new(axle.Beam, -nose), axle.Wheel);
                from = new(axle.Beam, nose);
            }
        }
    }

    private HungAxle Hang(AxleModel axle)
    {
        var (carrier, z) = (axle.Left.Parent!, axle.Axle.Z);
        var kit = carrier.Get<VisualSuspension>() ?? carrier.Add(new VisualSuspension());
        var beam = carrier.Add(new SceneObject("Axle"));
        beam.Add(new MeshView(vehicle.Meshes.Axle, Finish.Trim) { DrawDistance = AxleReach });
        kit.Add(new AxleBeam(beam, axle.Left, axle.Right));

        var reach = MathF.Min(vehicle.Tyre.Radius * 1.1f, 0.66f);
        // Points to the frame's middle, so links run inward and dampers lean outward.
        var inward = z > (frame.Back + frame.Front) / 2 ? -1 : 1;
        foreach (var x in new[] { -SpringSeat, SpringSeat })
        {
            var seat = new Anchor(beam, new(x, 0.14f, 0));
            if (frame.HasCoils)
            {
                Join(kit, Underbody.Coil, new(beam, new(x * 1.15f, 0.04f, 0)), new(null, new(x, frame.Top + 0.2f, z)));
                Join(
                    kit,
                    Underbody.Link,
                    new(beam, new(x, -0.06f, 0)),
                    new(null, new(x * 0.85f, frame.Bottom, z + inward * vehicle.Tyre.Radius * 1.5f))
                );
            }
            else
            {
                Join(kit, Underbody.Leaf, seat, new(null, new(x, frame.Bottom + 0.04f, z + reach)));
                Join(kit, Underbody.Leaf, seat, new(null, new(x, frame.Bottom + 0.04f, z - reach)));
            }
            Join(
                kit,
                Underbody.Damper,
                new(beam, new(x * 1.2f, 0, -inward * 0.1f)),
                new(null, new(x, frame.Top + 0.05f, z - inward * 0.26f))
            );
        }
        return new(kit, beam, axle.Right, z);
    }

    private static void Join(VisualSuspension kit, Mesh mesh, Anchor from, Anchor to, SceneObject? spunBy = null)
    {
        var part = kit.Owner.Add(new SceneObject("Strut"));
        part.Add(new MeshView(mesh, Finish.Detail) { DrawDistance = VisualSuspension.Reach, CastsShadow = false });
        kit.Add(new Strut(part, from, to, spunBy));
    }

    private sealed record HungAxle(VisualSuspension Kit, SceneObject Beam, SceneObject Wheel, float Z);
}
