namespace Krvl.Game;

/// <summary>A point on the middle line of a road.</summary>
public sealed class RoadPoint(Vector2 plan, RoadKind kind)
{
    /// <summary>Roughly the metres between neighbours.</summary>
    public const float Spacing = 3;

    public Vector2 Plan { get; internal set; } = plan;
    public float Height { get; internal set; }
    public Vector3 Position => Plan.AtHeight(Height);
    public RoadKind Kind => kind;

    /// <summary>The direction of the road here, one way or the other.</summary>
    public Vector2 Heading => Bearing.Toward(Neighbours[0].Plan, Plan);
    public bool OnBridge { get; internal set; }

    /// <summary>Whether another road is close enough for the two to share their ground.</summary>
    public bool AtJunction { get; internal set; }

    /// <summary>Whether the road must be flat here: in a yard, a junction or a wallow, or on a bridge.</summary>
    internal bool IsLevel { get; set; }

    /// <summary>The points before and after this one, and those of roads that meet it here.</summary>
    internal List<RoadPoint> Neighbours { get; } = [];

    internal void LinkTo(RoadPoint other)
    {
        Neighbours.Add(other);
        other.Neighbours.Add(this);
    }
}
