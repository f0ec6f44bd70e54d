namespace Krvl.Engine;

/// <summary>Gives the scene its light and weather. The newest active one holds; without any it is late afternoon.</summary>
public sealed class Sky(Atmosphere atmosphere) : Component
{
    public static Atmosphere Current
    {
        get
        {
            Sky? newest = null;
            foreach (var sky in Scenes.Active<Sky>())
                newest = sky;
            return newest?.Atmosphere ?? Daylight.LateAfternoon;
        }
    }

    public Atmosphere Atmosphere { get; set; } = atmosphere;
}
