namespace Krvl.Game;

/// <summary>Bodies that enclose their wheels, and hulls.</summary>
public static class Coachwork
{
    /// <summary>A slab-sided lower body with an opening and a flare for each wheel.</summary>
    /// <param name="y">The heights of the sill, of the tops of the wheel openings, and of the upper face.</param>
    /// <param name="wheels">Back to front.</param>
    public static Shape Tub(
        float width,
        (float Back, float Front) z,
        (float Sill, float Arch, float Top) y,
        float archLength,
        params float[] wheels
    )
    {
        var openings = wheels.Select(at => Wing.Opening(at, archLength / 2, y.Sill, y.Arch)).ToList();
        var side = new Outline([
            (z.Back, y.Top),
            (z.Back, y.Sill + 0.08f),
            .. openings.SelectMany(points => points),
            (z.Front, y.Sill + 0.08f),
            (z.Front, y.Top),
        ]);
        var flares = openings.Select(points =>
            Wing.Along((width / 2 - 0.3f, width / 2 + 0.1f), 0.04f, points).At(y: -0.02f)
        );
        var wells = Solid.Box(
            (-width * 0.26f, width * 0.26f),
            (y.Sill + 0.06f, y.Arch + 0.02f),
            (z.Back + 0.05f, z.Front - 0.05f)
        );
        return Shape.Of(Solid.Profile(side, width, 0.03f).Paint(), Shape.Of(flares).Mirrored().Accent(), wells.Black());
    }

    /// <summary>The walls and the ribbed floor of a pickup's box.</summary>
    public static Shape Bed(float width, (float Back, float Front) z, (float Floor, float Top) y)
    {
        var (half, walls) = (width / 2, (y.Floor - 0.04f, y.Top));
        var rib = Solid.Box((0, 0.07f), (y.Floor, y.Floor + 0.03f), (z.Back + 0.1f, z.Front - 0.1f));
        return Shape.Of(
            Solid.Box((half - 0.13f, half), walls, z, 0.035f).Mirrored().Paint(),
            Solid
                .Box((0.1f - half, half - 0.1f), walls, (z.Back, z.Back + 0.08f), 0.02f)
                .Repeated(2, z: z.Front - z.Back - 0.08f)
                .Paint(),
            Solid.Box((half - 0.14f, half - 0.01f), (y.Top - 0.01f, y.Top + 0.02f), z).Mirrored().Black(),
            Solid
                .Box((0.1f - half, half - 0.1f), (y.Floor, y.Floor + 0.012f), (z.Back + 0.05f, z.Front - 0.05f))
                .Black(),
            rib.Repeated(7, x: (width - 0.5f) / 6).At(x: 0.215f - half).Fine().Iron()
        );
    }

    /// <summary>A hoop with two stays, standing on the origin.</summary>
    public static Shape RollBar(float width, float height, float reach)
    {
        var (foot, top) = (width / 2, width / 2 - 0.12f);
        return Round.Pipe(0.045f, new(-foot, 0, 0), new(-top, height, 0), new(top, height, 0), new(foot, 0, 0))
            + Round.Pipe(0.04f, new(top - 0.04f, height - 0.04f, 0), new(foot, 0, -reach)).Mirrored();
    }

    /// <summary>A hull lofted through cross-sections, each given as its right half from the keel up to the deck.</summary>
    public static Shape Hull(params (float Z, (float X, float Y)[] Half)[] stations) =>
        Solid.Loft([.. stations.Select(station => Outline.Symmetric(station.Half).AtDepth(station.Z))]);

    /// <summary>A box whose top is smaller than its base: an engine housing, a fairing, an armour block.</summary>
    public static Shape Housing(float width, (float From, float To) y, (float Back, float Front) z, float slope = 0.12f)
    {
        var plan = Outline.Between(-width / 2, z.Back, width / 2, z.Front).Rounded(slope * 1.2f);
        var top = Outline
            .Between(slope - width / 2, z.Back + slope, width / 2 - slope, z.Front - slope)
            .Rounded(slope * 0.6f);
        return Solid.Loft(plan.AtHeight(y.From), plan.AtHeight(y.To - slope), top.AtHeight(y.To));
    }
}
