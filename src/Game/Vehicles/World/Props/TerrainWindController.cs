namespace Krvl.Game;

/// <summary>Stills the grass below its object for a player who has chosen the lowest quality.</summary>
public sealed class TerrainWindController : Component
{
    protected override void OnStarted()
    {
        if (Stored.Quality.Value != (int)Quality.Low)
            return;
        foreach (var grass in Owner.AllBelow<ScatterView>().Where(view => view.IsDressing).ToArray())
        {
            grass.Owner.Add(
                new ScatterView(grass.Levels, grass.Material with { Sway = 0 }, grass.Placements)
                {
                    CastsShadow = grass.CastsShadow,
                    IsDressing = true,
                }
            );
            grass.Destroy();
        }
    }
}
