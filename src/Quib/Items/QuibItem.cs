namespace Krvl.Quib;

/// <summary>A catalogue entry that is neither a pack nor a loot box.</summary>
public sealed class QuibItem(CatalogueEntry entry) : QuibBaseItem(entry, ItemType.ITEMS)
{
    public bool IsConsumable => UsageCount > 0;
    public bool IsStackable { get; } = entry.Stacks;
    public bool IsTradable { get; } = entry.Tradable;
    public bool HasLifeTime { get; } = entry.LifetimeSeconds is not null;
    public int UsageCount { get; } = entry.Uses ?? 0;

    /// <summary>In seconds.</summary>
    public int LifeTime { get; } = entry.LifetimeSeconds ?? 0;
    public bool IsEquippable => GetCustomData<QuibItemData>()?.IsEquippable ?? false;
}

public sealed class QuibItemsPack(CatalogueEntry entry) : QuibBaseItem(entry, ItemType.PACKS)
{
    public List<string> PackItemsIDs { get; } = entry.Pack?.ItemIds ?? [];
    public Dictionary<string, uint> PackCurrecnies { get; } = entry.Pack?.Currencies ?? [];
}

public sealed class QuibLootbox(CatalogueEntry entry) : QuibBaseItem(entry, ItemType.LOOT_BOXES)
{
    /// <summary>The ids of the tables that its contents are drawn from.</summary>
    public List<string> RandomItemsIDs { get; } = entry.Crate?.DropTableIds ?? [];
    public Dictionary<string, uint> PackCurrecnies { get; } = entry.Crate?.Currencies ?? [];
}
