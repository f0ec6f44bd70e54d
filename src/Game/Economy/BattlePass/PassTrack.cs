namespace Krvl.Game;

/// <summary>What a level's prize on one track looks like to the player, as far as the game knows; the server decides.</summary>
public enum PrizeState
{
    /// <summary>Not yet opened by the season's experience, or on the pro track without the pass.</summary>
    Locked,

    /// <summary>Opened, but the level before it is still to be taken.</summary>
    Reached,

    /// <summary>The next to take.</summary>
    Ready,

    Taken,
}

/// <summary>One track of the battle pass as the game mirrors it: the last level taken, and whether it may be taken.</summary>
/// <param name="LastTaken">-1 when nothing has been taken this season.</param>
/// <param name="IsOpen">The pro track is open only to a holder of the pass, and neither after the season's end.</param>
public readonly record struct PassTrack(int LastTaken, int Experience, bool IsOpen)
{
    public PrizeState StateOf(int level) =>
        level <= LastTaken ? PrizeState.Taken
        : !IsOpen || Experience < SeasonPass.Opening(level) ? PrizeState.Locked
        : level == LastTaken + 1 ? PrizeState.Ready
        : PrizeState.Reached;

    /// <summary>How many prizes are waiting to be taken, in order.</summary>
    public int Waiting
    {
        get
        {
            var track = this;
            return Enumerable
                .Range(0, SeasonPass.Levels.Count)
                .Count(level => track.StateOf(level) is PrizeState.Ready or PrizeState.Reached);
        }
    }

    /// <summary>The player's track of the running season, from the game's mirror.</summary>
    public static PassTrack Of(bool pro, DateTime now)
    {
        var game = GameManager.instance;
        var open = !game.Season.HasEnded(new DateTimeOffset(now, TimeSpan.Zero)) && (!pro || game.BP_PRO);
        return new(Stored.SeasonPrizes(game.Season.Name, pro).Value, game.BP_Exp, open);
    }

    /// <summary>How far along the ladder an experience is, from 0 to the number of levels: whole levels and a share.</summary>
    public static float Progress(int experience)
    {
        for (var level = 0; level < SeasonPass.Levels.Count; level++)
        {
            var before = level == 0 ? 0 : SeasonPass.Opening(level - 1);
            if (experience < SeasonPass.Opening(level))
                return level + (float)Math.Max(0, experience - before) / SeasonPass.Levels[level].Experience;
        }
        return SeasonPass.Levels.Count;
    }
}
