namespace Krvl.Engine.Desktop;

/// <summary>Ever lighter forms of one mesh, each made in the background when it is first wanted.</summary>
internal sealed class MeshLadder(Mesh mesh)
{
    /// <summary>Metres that the first rung may stray by. Each further one may stray twice as far.</summary>
    private const float FinestTolerance = 0.02f;
    private const int Rungs = 7;

    /// <summary>A form that keeps more than this share of the triangles isn't worth a draw call of its own.</summary>
    private const float WorthwhileShare = 0.8f;

    private readonly Task<Mesh>?[] visible = new Task<Mesh>?[Rungs];
    private readonly Task<Mesh>?[] outlines = new Task<Mesh>?[Rungs];

    /// <summary>The lightest form at hand that strays by no more than so many metres. It may have no triangles.</summary>
    public Mesh Within(float tolerance, bool outlineOnly)
    {
        var wanted = Math.Min(MathF.ILogB(tolerance / FinestTolerance), Rungs - 1);
        wanted = outlineOnly ? Math.Max(wanted, 0) : wanted;
        var rungs = outlineOnly ? outlines : visible;
        if (wanted >= 0)
            rungs[wanted] ??= Make(FinestTolerance * (1 << wanted), outlineOnly);
        for (var rung = wanted; rung >= 0; rung--)
        {
            if (rungs[rung] is { IsCompletedSuccessfully: true } ready)
                return ready.Result;
        }
        return mesh;
    }

    private Task<Mesh> Make(float tolerance, bool outlineOnly) =>
        Task.Run(() =>
            outlineOnly ? MeshSimplifier.Outline(mesh, tolerance)
            : MeshSimplifier.Simplify(mesh, tolerance) is var lighter
            && lighter.Indices.Length < mesh.Indices.Length * WorthwhileShare
                ? lighter
            : mesh
        );
}
