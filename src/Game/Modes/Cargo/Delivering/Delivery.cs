namespace Krvl.Game;

/// <summary>A load as it is handed in.</summary>
/// <param name="Amount">Units of cargo.</param>
/// <param name="PlaceKey">The key of the receiving yard's name.</param>
/// <param name="Meter">Has the distance that was driven for it.</param>
public sealed record Delivery(Gruz_info Cargo, int Amount, string PlaceKey, string CarName, DistanceMeter Meter)
{
    /// <summary>What is claimed; the server adds the VIP and event bonuses.</summary>
    public int Pay => Cargo.PayFor(Amount);
}
