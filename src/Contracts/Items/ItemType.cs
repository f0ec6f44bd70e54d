/*
 * Sorts items into three kinds, each with a fixed number.
 */
namespace Krvl.Contracts;

public enum ItemType
{
    ITEMS = 0,
    PACKS = 1,
    LOOT_BOXES = 2,
}
