namespace Krvl.Server;

/// <summary>A number plate, priced by its repeated characters once it is cleaned, and kept in the read-only data.</summary>
[Feature]
public sealed class Plate(Caller caller, Wallets wallets, StoredValues values)
{
    [ServerFunction(ScriptFunctions.BuyPlate)]
    public async Task<MessageReply> Buy(PlateOrder order)
    {
        var plate = Valid.Label(TuningPrices.CleanPlate(order.newNumber ?? ""), "plate", TuningPrices.LongestPlate);
        var price = TuningPrices.Plate(plate);
        if (order.priceForNumber != price)
            throw new Refusal(BackendErrorCode.PriceMismatch, $"The plate {plate} costs {price}.");

        await wallets.Debit(caller.Id, Currencies.Money, price, $"Plate {plate}");
        await values.ReadOnly(caller.Id).Set(AccountKeys.Plate, plate);
        return new(WorkshopFunctions.Bought);
    }
}
