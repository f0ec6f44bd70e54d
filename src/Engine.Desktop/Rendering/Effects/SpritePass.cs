/*
 * Each call of Draw turns the emitters, flares and lines that the camera shows into quads on two
 * sheets, then draws and empties both, so nothing carries over to the next picture. The ordinary
 * sheet goes first, and the second follows over it, holding only lines that ask to be on top.
 * Sorting happens within a sheet, by the distance handed over with each sprite, so blending comes
 * out right only if that distance is measured from the eye of the same framing.
 */
namespace Krvl.Engine.Desktop;

/// <summary>Turns particles, flares and lines into sprites that face the camera, and draws them.</summary>
internal sealed class SpritePass(Toolkit toolkit) : IDisposable
{
    private readonly SpriteSheet sheet = new(toolkit.Device);
    private readonly SpriteSheet onTop = new(toolkit.Device);

    public void Draw(Framing framing)
    {
        foreach (var emitter in Scenes.Active<ParticleEmitter>())
        {
            // Reach is judged by the emitter's own position, not by its particles'; a backdrop is
            // exempt from it.
            var isInReach = emitter.IsBackdrop || framing.DistanceTo(emitter.Owner.Position) < framing.Camera.Far;
            if (framing.Shows(emitter) && isInReach)
                AddParticles(emitter, framing);
        }
        foreach (var flare in Scenes.Active<Flare>())
        {
            if (framing.Shows(flare) && flare.Brightness > 0)
                AddFlare(flare, framing);
        }
        foreach (var line in Scenes.Active<LineView>())
        {
            if (framing.Shows(line))
                AddLine(line, line.OnTop ? onTop : sheet, framing);
        }
        Draw(sheet, Coverage.Veil, framing);
        Draw(onTop, Coverage.Overlay, framing);
    }

    public void Dispose()
    {
        sheet.Dispose();
        onTop.Dispose();
    }

    private void Draw(SpriteSheet sprites, Coverage coverage, Framing framing)
    {
        if (sprites.Count == 0)
            return;
        toolkit.Device.Set(coverage);
        toolkit.Shaders.Use("sprite.glsl", lighting: framing.Lighting);
        sprites.DrawAndClear();
    }

    private void AddParticles(ParticleEmitter emitter, Framing framing)
    {
        var (look, owner, frustum) = (emitter.Look, emitter.Owner, framing.View.Frustum);
        var (right, up) = (framing.Camera.Owner.Right, framing.Camera.Owner.Up);
        var (widest, drawn) = (framing.Profile.WidestParticle, framing.Profile.ParticleShare);
        foreach (ref readonly var particle in emitter.Particles)
        {
            // Seeds run from 0 to 1, so a share of 0.25 keeps just the particles whose seed is
            // below 0.25.
            if (particle.Seed >= drawn)
                continue;
            // Particles that follow their emitter are stored relative to it, so they are turned
            // and moved with the owner here; others are already in world space.
            var (centre, velocity) = look.FollowsEmitter
                ? (owner.Position + owner.Rotation.Rotate(particle.Position), owner.Rotation.Rotate(particle.Velocity))
                : (particle.Position, particle.Velocity);
            // Growth is quick at first and then levels off: with a Growth of 3, a particle at age
            // 0.5 is 0.75 of the way there, 2.5 times its first size.
            var size = particle.Size * Scalar.Mix(1, look.Growth, particle.Age * (2 - particle.Age));
            var distance = framing.DistanceTo(centre);
            var colour = particle.Colour * Colour.Mix(Colour.White, look.EndTint, particle.Age);
            // A particle fades as it looms: fully visible up to half the widest apparent size,
            // gone at the widest, so one close to the eye can't veil the picture.
            var opacity = colour.A * Scalar.Progress(widest, widest / 2, size / distance);
            // Thick enough that the particles drawn hide as much as all would have.
            if (drawn < 1)
                opacity = 1 - MathF.Pow(1 - opacity, 1 / drawn);
            // The radius takes in the whole length, because a streak's centre is only moved
            // forward below and its tip ends a full length from this point.
            if (opacity < 0.01f || !frustum.Touches(centre, size + particle.Length))
                continue;

            // The seed gives the starting angle and also the spin: below 0.5 one way, above it the
            // other, by at most 1.5 radians over ages 0 to 1.
            var (sine, cosine) = MathF.SinCos(particle.Seed * MathF.Tau + (particle.Seed - 0.5f) * particle.Age * 3);
            var (across, along) = ((right * cosine + up * sine) * size / 2, (up * cosine - right * sine) * size / 2);
            if (particle.Length > 0)
            {
                // A streak runs ahead from the particle's position. A particle at rest has no
                // direction to normalise, so it borrows the owner's.
                along = (velocity == default ? owner.Forward : velocity.Unit()) * particle.Length / 2;
                across = Beside(centre, along, framing) * size / 2;
                centre += along;
            }
            var sprite = new Sprite((SpriteShape)look.Shape, centre, across, along, colour.WithAlpha(opacity));
            sheet.Add(sprite with { Glow = look.Glow, Seed = particle.Seed }, distance);
        }
    }

    private void AddFlare(Flare flare, Framing framing)
    {
        var (lamp, camera) = (flare.Owner.Position, framing.Camera.Owner);
        var (toEye, distance) = ((framing.View.Eye - lamp).Unit(), framing.DistanceTo(lamp));
        // A directed lamp fades with the cosine between its beam and the eye, from full at 0.7,
        // about 45 degrees, to nothing just behind its side.
        var facing = flare.IsDirected ? Scalar.Ease(-0.1f, 0.7f, Vector3.Dot(flare.Owner.Forward, toEye)) : 1;
        var strength = MathF.Sqrt(flare.Brightness);
        // Width grows with the root of brightness, so four times as bright is twice as wide. The
        // cap stops a near halo from filling the view: size 1 at brightness 4 has a half of 1, but
        // only 0.6 from 2 metres away.
        var half = MathF.Min(flare.Size / 2 * strength, distance * 0.3f);
        // Brought forward, so that the lamp's own housing doesn't cut it.
        var centre = lamp + toEye * MathF.Min(half * 0.6f, distance / 2);
        // A halo is faint against a sunlit world.
        var daylight = Scalar.Mix(1, 0.5f, framing.Air.LightStrength);
        // Opacity tops out at a brightness of about 0.6; beyond that a flare only grows.
        var colour = flare.Colour.WithAlpha(MathF.Min(strength * 1.3f, 1) * facing * daylight);
        if (colour.A > 0 && framing.View.Frustum.Touches(centre, half))
            sheet.Add(
                new(SpriteShape.Halo, centre, camera.Right * half, camera.Up * half, colour) { Glow = 1 },
                distance
            );
    }

    private static void AddLine(LineView line, SpriteSheet sheet, Framing framing)
    {
        // One sprite joins each pair of neighbouring points, so a line with fewer than two points
        // draws nothing.
        for (var i = 1; i < line.Points.Count; i++)
        {
            var (centre, along) = (
                (line.Points[i - 1] + line.Points[i]) / 2,
                (line.Points[i] - line.Points[i - 1]) / 2
            );
            var distance = framing.DistanceTo(centre);
            // At least 0.7 of a pixel on either side keeps a thin, distant line from breaking up.
            var half = MathF.Max(line.Width / 2, framing.View.PixelAt(distance) * 0.7f);
            var cord = new Sprite(SpriteShape.Cord, centre, Beside(centre, along, framing) * half, along, line.Colour);
            sheet.Add(cord with { Glow = line.Unlit ? Sprite.Unlit : Sprite.Lit }, distance);
        }
    }

    /// <summary>The direction that looks square to a line from where the camera stands.</summary>
    private static Vector3 Beside(Vector3 point, Vector3 line, Framing framing) =>
        Vector3.Cross(line, framing.View.IsFlat ? framing.Camera.Owner.Forward : point - framing.View.Eye).Unit();
}
