namespace Krvl.Game;

/// <summary>Rolls once for what stands at its place, and hides itself if the roll matched anything.</summary>
/// <param name="listDropItems">The roll goes up to the last one's <see cref="DropItem.maxValue"/>.</param>
public sealed class RandomDrop(IReadOnlyList<RandomDrop.DropItem> listDropItems) : Component
{
    protected override void OnStarted()
    {
        var roll = Chance.Between(0, listDropItems[^1].maxValue + 1);
        foreach (var (item, _, _) in listDropItems.Where(drop => drop.minValue < roll && roll < drop.maxValue))
        {
            if (item is not null)
                Scenes.Spawn(item().At(Owner.Position, Quaternion.Identity));
            Owner.Hide();
        }
    }

    /// <summary>It matches the rolls strictly between its two values.</summary>
    public sealed record DropItem(Func<SceneObject>? item, int minValue, int maxValue);
}
