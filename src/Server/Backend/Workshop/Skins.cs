namespace Krvl.Server;

/// <summary>The caller's cars, as the workshop tunes them: a skin is tuned only by a player who may drive it.</summary>
[Feature]
public sealed class Skins(Caller caller, Inventories inventories)
{
    /// <summary>The caller's own item of a car's skin.</summary>
    public async Task<Item> OwnItem(string instanceId)
    {
        var item = await inventories.Instance(caller.Id, instanceId);
        return IsSkin(item.ItemId) ? item : throw Refusal.AgainstRules("Only a car can be tuned.");
    }

    /// <summary>The skin of a car and skin number, which the caller owns, or may drive as a VIP.</summary>
    public async Task<SkinOffer> Driven(int car, int skin)
    {
        var offer = CarOffers.All.ElementAtOrDefault(car)?.Skins.ElementAtOrDefault(skin)
            ?? throw Refusal.NotFound("car");
        var drives =
            offer == CarOffers.Starter
            || await inventories.Owns(caller.Id, offer.ItemId)
            || offer.Kind == SkinKind.Vip && await inventories.IsVip(caller.Id);
        return drives ? offer : throw Refusal.Forbidden("Only your own car can be tuned.");
    }

    private static bool IsSkin(string itemId) => CarOffers.All.Any(car => car.Skins.Any(skin => skin.ItemId == itemId));
}
