namespace Krvl.Game;

/// <summary>The tags of what a winch may hook without asking anybody.</summary>
public static class WinchTags
{
    /// <summary>An object with a trunk's collider on <see cref="Layer.Vegetation"/>, and its origin on the ground.</summary>
    public const string Tree = "Tree";

    /// <summary>The carriage of a hill lift.</summary>
    public const string Lift = "LiftMoveObject";

    /// <summary>A car that belongs to no player; see <see cref="CarBuilder.BuildParked"/>.</summary>
    public const string ParkedCar = "CarForLebed";
}
