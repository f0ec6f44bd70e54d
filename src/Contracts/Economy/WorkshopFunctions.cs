namespace Krvl.Contracts;

/// <summary>
/// The server functions of the garage's workshop. Each charges the price of <see cref="TuningPrices"/> and keeps what
/// was bought, so that no change is free and none is paid twice.
/// <code>Backend.Send(WorkshopFunctions.UpgradeWinch, new WinchOrder(Currencies.Gold, key), reply => …);</code>
/// </summary>
public static class WorkshopFunctions
{
    /// <summary>The "messageValue" of a tuning that was bought.</summary>
    public const int Bought = 1;

    /// <summary>One winch level; the "messageValue" is the new level, kept in the read-only data under the key.</summary>
    public static readonly Function<WinchOrder, MessageReply> UpgradeWinch = new(
        ScriptFunctions.UpgradeWinch,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>A window tint for a skin, for a VIP: <see cref="Bought"/>, kept in the skin's item data.</summary>
    public static readonly Function<TintOrder, MessageReply> BuyTint = new(
        ScriptFunctions.BuyTint,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>A skin's suspension heights: <see cref="Bought"/>, kept in the skin's item data.</summary>
    public static readonly Function<HeightOrder, MessageReply> BuySuspensionHeight = new(
        ScriptFunctions.BuySuspensionHeight,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>A number plate: <see cref="Bought"/>, kept cleaned in the read-only data "number".</summary>
    public static readonly Function<PlateOrder, MessageReply> BuyPlate = new(
        ScriptFunctions.BuyPlate,
        FunctionForm.Script,
        Recorded: true
    );
}

/// <param name="valute">The currency that pays: money or gold.</param>
/// <param name="car">The skin's winch key, <see cref="TuningPrices.WinchKey"/>.</param>
public sealed record WinchOrder(string valute, string car);

/// <param name="item">The instance id of the skin's item.</param>
/// <param name="color">Red, green, blue and alpha, 0 to 255, joined by '_'.</param>
public sealed record TintOrder(string item, string color);

/// <param name="item">The instance id of the skin's item.</param>
/// <param name="heights">Each axle's height after a '_', with three decimals and a point: "_0.500_0.350".</param>
public sealed record HeightOrder(string item, string heights);

/// <param name="newNumber">The plate as typed; the server cleans it as <see cref="TuningPrices.CleanPlate"/> does.</param>
/// <param name="priceForNumber">The price that the player was shown, which must be that of the cleaned plate.</param>
public sealed record PlateOrder(string newNumber, int priceForNumber);

/// <summary>The keys of a skin's item data that only the workshop writes, since they are bought.</summary>
public static class TuningKeys
{
    public const string Suspension = "SuspensionHeight";
    public const string Tint = "ToningColor";

    public static bool IsBought(string key) => key is Suspension or Tint;
}
