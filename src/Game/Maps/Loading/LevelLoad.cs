namespace Krvl.Game;

/// <summary>
/// Makes a built community map playable in its room: the master turns every loose prop into a networked ball, so that
/// each exists once and everybody pushes the same one, and every game takes its own loose props away.
/// </summary>
public sealed class LevelLoad(CommunityMap map) : Component
{
    public CommunityMap Map => map;

    protected override void OnStarted()
    {
        if (Rooms.Current is null)
            return;
        var loose = Scenes.Active<Body>().Where(IsLooseProp).ToArray();
        if (Rooms.IsMaster && !HasBalls())
        {
            foreach (var placed in map.LooseProps)
                Rooms.SpawnForRoom(MapPalette.Ball, placed.Position, Quaternion.Normalize(placed.Rotation));
        }
        foreach (var prop in loose)
            prop.Owner.Destroy();
    }

    private static bool IsLooseProp(Body body) =>
        MapPalette.Find(body.Owner.Name) is { Kind: PropKind.Loose } && body.Owner.Get<RoomView>() is null;

    /// <summary>A master who took over from another finds the room's balls already there.</summary>
    private static bool HasBalls() => Rooms.Current!.Spawns.Any(spawn => spawn.Resource == MapPalette.Ball);
}
