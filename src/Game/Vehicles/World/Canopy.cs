namespace Krvl.Game;

/// <summary>
/// Where the crowns of a map's trees are, which nothing collides with, so that the camera can keep out of them. A crown
/// is taken as an upright cylinder around the foliage of its tree.
/// </summary>
public sealed class Canopy(IEnumerable<Planting> plantings) : Component
{
    private const float Cell = 8;

    /// <summary>Metres above the ground below which a plant is not in a camera's way.</summary>
    private const float Low = 2.4f;

    private static readonly List<Crown> None = [];

    private readonly Lazy<Dictionary<(int, int), List<Crown>>> cells = new(() => Index(plantings));

    /// <summary>Whether the point is inside the foliage of a tree.</summary>
    public bool Holds(Vector3 point)
    {
        foreach (var crown in Near(point))
        {
            if (crown.Holds(point))
                return true;
        }
        return false;
    }

    /// <summary>
    /// How far, up to <paramref name="distance"/>, the ray runs before it enters the leaves of a tree, leaving out
    /// those that hold its origin: from nearer than that, nothing of the canopy stands between the point and the origin.
    /// </summary>
    public float ClearReach(Vector3 origin, Vector3 direction, float distance)
    {
        const float Step = 0.25f;
        for (var reach = Step; reach < distance + Step; reach += Step)
        {
            var point = origin + direction * MathF.Min(reach, distance);
            foreach (var crown in Near(point))
            {
                if (crown.Holds(point) && !crown.Holds(origin))
                    return reach - Step;
            }
        }
        return distance;
    }

    private List<Crown> Near(Vector3 point)
    {
        var (x, z) = ((int)MathF.Floor(point.X / Cell), (int)MathF.Floor(point.Z / Cell));
        return cells.Value.TryGetValue((x, z), out var crowns) ? crowns : None;
    }

    /// <summary>Each crown in every cell that it reaches into.</summary>
    private static Dictionary<(int, int), List<Crown>> Index(IEnumerable<Planting> plantings)
    {
        var cells = new Dictionary<(int, int), List<Crown>>();
        foreach (var (species, placements) in plantings)
        {
            if (species.IsDressing || species.HugsGround || Foliage.Of(species.Levels[0].Mesh) is not { } foliage)
                continue;
            var (radius, bottom, top) = foliage;
            foreach (var placement in placements)
            {
                var isBeyond =
                    MathF.Max(MathF.Abs(placement.Position.X), MathF.Abs(placement.Position.Z)) > MapScenery.Boundary;
                if (top * placement.Scale < Low || isBeyond)
                    continue;
                var crown = new Crown(
                    placement.Position.Plan(),
                    radius * placement.Scale,
                    placement.Position.Y + bottom * placement.Scale,
                    placement.Position.Y + top * placement.Scale
                );
                var (from, to) = (crown.Plan - new Vector2(crown.Radius), crown.Plan + new Vector2(crown.Radius));
                for (var x = (int)MathF.Floor(from.X / Cell); x <= (int)MathF.Floor(to.X / Cell); x++)
                for (var z = (int)MathF.Floor(from.Y / Cell); z <= (int)MathF.Floor(to.Y / Cell); z++)
                {
                    if (!cells.TryGetValue((x, z), out var list))
                        cells[(x, z)] = list = [];
                    list.Add(crown);
                }
            }
        }
        return cells;
    }

    private readonly record struct Crown(Vector2 Plan, float Radius, float Bottom, float Top)
    {
        public bool Holds(Vector3 point) =>
            point.Y > Bottom && point.Y < Top && Vector2.DistanceSquared(point.Plan(), Plan) < Radius * Radius;
    }
}
