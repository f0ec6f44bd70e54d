/*
 * Extends QuibItemData with fields for potions, shields and swords, giving types that can be asked
 * for through an item's GetCustomData.
 */
namespace Krvl.Quib;

// These show the shape of a game's own item data.

public sealed class PotionData : QuibItemData
{
    public int Health;
    public int Duration;
}

public sealed class ShieldData : QuibItemData
{
    public int Block;
    public int Armor;
    public int Bonus;
}

public enum SwordHand
{
    ONE_HAND_WEPOAN = 0,
    TWO_HAND_WEAPON = 1,
}

public sealed class SwordData : QuibItemData
{
    public string Command = "";
    public int Attack;
    public float Speed;
    public int Bonus;
    public bool IsHeroic;
    public SwordHand Hand;
}
