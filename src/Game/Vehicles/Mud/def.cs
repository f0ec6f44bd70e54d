namespace Krvl.Game;

/// <summary>
/// The mud under the player's own car. It slows the car wheel by wheel; on mud tiles the wheels dig ruts, and on the two
/// maps whose soft ground is painted they sink instead.
/// </summary>
/// <param name="points">The four corner wheels.</param>
public sealed class def(Wheel[] points) : TickBehaviour
{
    /// <summary>A wheel's radius in soft ground, as a share of its own.</summary>
    private const float SunkRadius = 0.7f;

    /// <summary>What a wheel on muddy ground counts for, against one in a tile.</summary>
    private const float ShallowShare = 0.5f;

    /// <summary>Metres from a tile's middle within which it is the current one.</summary>
    private const float TileReach = 17;

    private static readonly Vector3 TileMiddle = new(12.25f, 0, 12.25f);

    /// <summary>Metres of travel between two checks.</summary>
    public float rast_metr = 10;

    /// <summary>How high a wheel may hang over a tile's floor and still be in its mud, in metres.</summary>
    public float profil = 1;

    /// <summary>Metres across the ground that one wheel churns.</summary>
    public float crater = 0.8f;

    public float offsetCrater;

    /// <summary>The margin inside a tile's edge that is not mud.</summary>
    public float razmer;

    /// <summary>The side of a tile.</summary>
    public float razmerTer = MudTile.Side;

    /// <summary>Twice the drag with all four wheels in mud.</summary>
    public float maxdrag = 4;

    /// <summary>The car uses tiles on every map, and never sinks.</summary>
    public bool RadiusFIX;

    /// <summary>Where the car was at the last check.</summary>
    private Vector2 rast;

    private float dragC;
    private Body rg = null!;
    private (Wheel Wheel, float Radius)[] sinking = [];
    private Terrain? ter;
    private TerrainTextureDetector? terrainTextureDetector;

    public IReadOnlyList<Wheel> Points => points;

    /// <summary>The drag that one wheel in mud adds.</summary>
    public float DragPerWheel => maxdrag * 0.125f;

    protected override void OnCreated()
    {
        rg = Owner.Require<Body>();
        // All of them, or a truck would seesaw on the middle axle that did not sink.
        sinking = [.. Owner.AllBelow<Wheel>().Select(wheel => (wheel, wheel.Radius))];
        if (RadiusFIX)
            return;
        if (Scenes.Current == MapNames.Farmland)
            ter = Scenes.Active<Terrain>().FirstOrDefault(terrain => terrain.Owner.Get<TerrainDeformer2>() is null);
        else if (Scenes.Current == MapNames.Dunes)
            terrainTextureDetector = Scenes.Find<TerrainTextureDetector>();
    }

    protected override void FixedRun()
    {
        if (terrainTextureDetector is not null)
            Sink(terrainTextureDetector.GetDominantTextureIndexAt(Owner.Position) is 0 or 1);
        else if (ter is not null)
        {
            if (HasTravelled(3 * rast_metr))
                Sink(IsBog(ter, Owner.Position));
        }
        else if (HasTravelled(rast_metr))
            ChurnTile();
    }

    /// <summary>The farmland's bog is wherever none of the first three layers shows, judged on a coarse grid.</summary>
    private static bool IsBog(Terrain terrain, Vector3 position)
    {
        const float Cell = 3.90625f;
        const float Origin = -512;
        const float Trace = 0.1f;
        if (!terrain.Covers(position))
            return false;
        var (x, z) = (Texel(position.X, terrain.Corner.X), Texel(position.Z, terrain.Corner.Z));
        return terrain.Weight(x, z, 0) < Trace && terrain.Weight(x, z, 1) < Trace && terrain.Weight(x, z, 2) < Trace;

        int Texel(float metres, float corner)
        {
            var middleOfCell = Origin + (MathF.Floor((metres - Origin) / Cell) + 0.5f) * Cell;
            return (int)((middleOfCell - corner) / terrain.Size.X * terrain.SplatResolution);
        }
    }

    private bool HasTravelled(float metres)
    {
        if (Vector2.Distance(Owner.Position.Plan(), rast) <= metres)
            return false;
        rast = Owner.Position.Plan();
        return true;
    }

    private void Sink(bool isSoft)
    {
        foreach (var (wheel, radius) in sinking)
            wheel.Radius = isSoft ? radius * SunkRadius : radius;
        foreach (var wheel in isSoft ? [] : points)
            wheel.RestoreStiffness();
        SetDrag(isSoft ? points.Length : 0);
    }

    private void ChurnTile()
    {
        var (td, wheelsInMud) = (CurrentTile(), 0f);
        foreach (var wheel in points)
        {
            if (td is not null && proverka(td.Owner.Position, wheel.Owner.Position))
            {
                wheelsInMud++;
                td.DestroyTerrain(wheel.Owner.Position + new Vector3(offsetCrater, profil, 0), crater);
                continue;
            }
            if (td is not null)
                wheel.RestoreStiffness();
            wheelsInMud += IsOnMuddyGround(wheel) ? ShallowShare : 0;
        }
        SetDrag(wheelsInMud);
    }

    /// <summary>The wet ground of a muddy road, but not the damp patches that are painted thinly on good ones.</summary>
    private static bool IsOnMuddyGround(Wheel wheel)
    {
        const float ThickCoat = 0.7f;
        if (
            wheel.Ground is not { Collider: GroundCollider { Terrain: var terrain } } hit
            || terrain.Layers.Count <= (int)Ground.Mud
        )
            return false;
        var cell = (hit.Point - terrain.Corner) / terrain.Size * terrain.SplatResolution;
        return terrain.Weight((int)cell.X, (int)cell.Z, (int)Ground.Mud) > ThickCoat;
    }

    private TerrainDeformer2? CurrentTile()
    {
        TerrainDeformer2? last = null;
        foreach (var tile in Scenes.Active<TerrainDeformer2>())
        {
            if (Vector3.Distance(tile.Owner.Position + TileMiddle, Owner.Position) <= TileReach)
                last = tile;
        }
        return last;
    }

    /// <summary>Whether a wheel at <paramref name="K"/> is in the mud of the tile whose corner is at <paramref name="posTer"/>.</summary>
    private bool proverka(Vector3 posTer, Vector3 K)
    {
        var local = K - posTer;
        return IsInside(local.X) && IsInside(local.Z) && local.Y < profil;

        bool IsInside(float metres) => metres > razmer && metres < razmerTer - razmer;
    }

    private void SetDrag(float wheelsInMud)
    {
        // On dry ground the drag is left to others, such as the finish line that stops a car with it.
        if (wheelsInMud > 0 || dragC > 0)
            rg.Drag = dragC = wheelsInMud * DragPerWheel;
    }
}
