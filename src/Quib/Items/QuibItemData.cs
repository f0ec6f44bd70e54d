namespace Krvl.Quib;

/// <summary>The custom data of a catalogue entry or an instance. A game's own records derive from it and add fields.</summary>
public class QuibItemData
{
    public bool IsEquippable;
    public bool IsConsumable;
    public bool IsTradable;
    public ItemType ItemType;

    /// <summary>The record types that an item class may name.</summary>
    internal static IReadOnlyList<Type> Known { get; } =
    [typeof(QuibItemData), typeof(QuibDefaultData), typeof(PotionData), typeof(ShieldData), typeof(SwordData)];

    /// <summary>Every public field, by name.</summary>
    public Dictionary<string, object?> ToDictionary() =>
        GetType().GetFields().ToDictionary(member => member.Name, member => member.GetValue(this));
}

public sealed class QuibDefaultData : QuibItemData;
