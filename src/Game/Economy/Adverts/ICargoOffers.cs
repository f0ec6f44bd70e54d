namespace Krvl.Game;

/// <summary>The scene's cargo manager, as the adverts that it offers need it.</summary>
public interface ICargoOffers
{
    /// <summary>The bonus that the last delivery armed. Asking disarms it.</summary>
    int GetReward();

    /// <summary>Adds what the server has paid for an advert to the delivery panel.</summary>
    void ShowBonus(Payout bonus);

    void OpenGateFromAds();
}
