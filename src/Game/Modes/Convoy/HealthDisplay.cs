/*
 * Keeps a world text in step with a ConvoyPlayer's health by listening to its OnHealthUpdated
 * event for as long as the component is active.
 */
namespace Krvl.Game;

/// <summary>The health of a team 2 car, written over it.</summary>
public sealed class HealthDisplay(ConvoyPlayer player, WorldText healthText) : Component
{
    public static SceneObject Build(ConvoyPlayer player)
    {
        var text = new WorldText("")
        {
            Colour = Theme.Danger,
            FacesCamera = true,
            Size = 0.55f,
            DrawDistance = 90,
        };
        return new SceneObject("Health")
            .At(Vectors.Up * 0.9f)
            .OnLayer(Layer.PlayerName)
            .With(text)
            .With(new HealthDisplay(player, text));
    }

    protected override void OnActivated()
    {
        player.OnHealthUpdated += Show;
        // The event tells only of later changes, so the present health is written at once.
        Show(player.currentHealth);
    }

    protected override void OnDeactivated() => player.OnHealthUpdated -= Show;

    /// <summary>
    /// The cast drops the fraction: 99.7 reads 99.
    /// </summary>
    private void Show(float health) => healthText.Text = Translations.Text("convoy_health", (int)health);
}
