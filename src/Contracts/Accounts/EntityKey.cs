namespace Krvl.Contracts;

/// <summary>Names a player or a clan. A player's entity id is the player id.</summary>
public sealed record EntityKey(string Id, string Type)
{
    public static EntityKey OfPlayer(string id) => new(id, QuibConstants.EntityPlayerType);

    public static EntityKey OfClan(string id) => new(id, QuibConstants.ClanEntityType);
}
