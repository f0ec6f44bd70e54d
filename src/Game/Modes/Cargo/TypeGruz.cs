namespace Krvl.Game;

/// <summary>A kind of cargo. The numbers travel between players, and the names go to analytics.</summary>
public enum TypeGruz
{
    None = 0,
    Forest = 1,
    Gas = 2,

    /// <summary>Mixed goods.</summary>
    Raznoe = 3,
}
