namespace Krvl.Game;

/// <summary>The scene's cargo manager, as the adverts that it offers need it.</summary>
public interface ICargoOffers
{
    /// <summary>The bonus that the last delivery armed. Asking disarms it.</summary>
    int GetReward();

    /// <summary>Rewrites the reward line of the delivery panel, in rich text.</summary>
    void DescribeReward(string text);

    void OpenGateFromAds();
}
