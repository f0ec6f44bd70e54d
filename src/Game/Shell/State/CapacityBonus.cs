namespace Krvl.Game;

/// <summary>The advert gift that lets every car carry more for a while.</summary>
public static class CapacityBonus
{
    public const int Units = 5;
    public static readonly TimeSpan Duration = TimeSpan.FromMinutes(30);
}
