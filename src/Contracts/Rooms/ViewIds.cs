namespace Krvl.Contracts;

/// <summary>
/// Every actor has a block of view ids of its own, so it can spawn without asking the server. Block 0 holds the fixed
/// ids of scene views.
/// </summary>
public static class ViewIds
{
    public const int BlockSize = 1024;

    /// <summary>The highest actor number whose block fits a parcel's header.</summary>
    public const int LastActor = int.MaxValue / 2 / BlockSize - 1;

    public static bool IsOfScene(int view) => view is > 0 and < BlockSize;

    public static int Of(int actor, int index) => actor * BlockSize + index % BlockSize;

    public static int Creator(int view) => view / BlockSize;
}
