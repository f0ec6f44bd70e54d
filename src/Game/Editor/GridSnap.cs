using System.Globalization;
using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// The grid that props snap to while it is on: their places to its lines, their turns to its angle. A map file keeps
/// which prop stands on which point of it as its snap links, each point named "grid:X:Z" by its count of steps.
/// </summary>
public sealed class GridSnap
{
    private const string KeyPrefix = "grid:";

    /// <summary>Metres by which a prop may miss a point and still stand on it.</summary>
    private const float Slack = 0.001f;

    /// <summary>Metres between lines.</summary>
    public const float Step = 2;

    /// <summary>Degrees of each turn of R, and of a turn by the handle while snapping.</summary>
    public const float Angle = 15;

    public bool IsOn { get; set; } = true;

    public Vector3 Place(Vector3 point) =>
        IsOn ? new(MathF.Round(point.X / Step) * Step, point.Y, MathF.Round(point.Z / Step) * Step) : point;

    public float Turn(float degrees) => IsOn ? MathF.Round(degrees / Angle) * Angle : degrees;

    /// <summary>The link of a prop that stands on a point of the grid, or null when it stands between them.</summary>
    public static SnapLink? LinkOf(int uid, Vector3 position)
    {
        var (x, z) = (MathF.Round(position.X / Step), MathF.Round(position.Z / Step));
        if (MathF.Abs(x * Step - position.X) > Slack || MathF.Abs(z * Step - position.Z) > Slack)
            return null;
        return new(string.Create(CultureInfo.InvariantCulture, $"{KeyPrefix}{(int)x}:{(int)z}"), uid);
    }

    /// <summary>Whether a link names a point of this grid, rather than a snap point that this editor doesn't know.</summary>
    public static bool IsGridLink(SnapLink link) => link.Key.StartsWith(KeyPrefix, StringComparison.Ordinal);
}
