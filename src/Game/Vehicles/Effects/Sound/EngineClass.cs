namespace Krvl.Game;

/// <summary>The kinds of engine, by their sound.</summary>
public enum EngineClass
{
    SmallPetrol,
    BigPetrol,
    Supercharged,
    Diesel,
    HeavyDiesel,
    Tractor,
    Armour,
}
