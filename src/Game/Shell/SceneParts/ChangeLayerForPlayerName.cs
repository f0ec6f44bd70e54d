namespace Krvl.Game;

/// <summary>Moves cars' name tags to a layer of their own, so that photo mode can leave them out.</summary>
public sealed class ChangeLayerForPlayerName(params SceneObject[] carPrefabs) : Component
{
    public string newLayerName { get; init; } = nameof(Layer.PlayerName);

    protected override void OnStarted()
    {
        foreach (var car in carPrefabs)
        {
            if (car.Child("NamePlayer") is { } nameTag)
            {
                nameTag.Layer = Enum.Parse<Layer>(newLayerName);
                Log.Info($"Changed layer for {nameTag.Name} to {newLayerName}");
            }
            else
                Log.Warning($"GameObject 'CarName' not found in {car.Name}");
        }
    }
}
