using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>The living spawns of a room, in the order that they were made.</summary>
internal sealed class SpawnRegister
{
    /// <summary>Metres from the origin; far beyond any map, and well within what the physics can hold.</summary>
    private const float FarthestSpawn = 1e5f;

    private readonly OrderedDictionary<int, RoomSpawn> spawns = [];

    public RoomSpawn[] All() => [.. spawns.Values];

    public bool IsControlledBy(int view, int actor, bool isMaster) =>
        spawns.TryGetValue(view, out var spawn)
            ? spawn.IsOwnedBy(actor) || (spawn.BelongsToRoom && isMaster)
            : ViewIds.IsOfScene(view) && isMaster;

    public bool Add(RoomSpawn spawn, int actor, bool isMaster)
    {
        RoomRules.Name(spawn.Resource);
        RoomRules.Require(ViewIds.Creator(spawn.View) == actor, "A spawn has somebody else's id.");
        RoomRules.Require(
            spawn.Position.Length() < FarthestSpawn && spawn.Rotation.Length() is > 0.5f and < 2,
            "A spawn has no real pose."
        );
        if (spawn.BelongsToRoom)
        {
            RoomRules.Require(isMaster, "Only the master may spawn for the room.");

            // An earlier master may have filled the room, so this is no offence.
            if (spawns.Values.Count(each => each.BelongsToRoom) >= RoomLimits.SpawnsOfMaster)
                return false;
        }
        else
        {
            var most = isMaster ? RoomLimits.SpawnsOfMaster : RoomLimits.SpawnsOfPlayer;
            RoomRules.Require(
                spawns.Values.Count(each => each.IsOwnedBy(actor)) < most,
                "A player has too many spawns."
            );
        }
        return spawns.TryAdd(spawn.View, spawn);
    }

    /// <summary>The master may remove any spawn, and the others their own.</summary>
    public bool Remove(int view, int actor, bool isMaster) =>
        spawns.TryGetValue(view, out var spawn) && (isMaster || spawn.IsOwnedBy(actor)) && spawns.Remove(view);

    public void RemoveThoseOf(int actor)
    {
        foreach (var spawn in All().Where(each => each.IsOwnedBy(actor)))
            spawns.Remove(spawn.View);
    }
}
