namespace Krvl.Game;

/// <summary>What stops a map from being played, told before a test drive or an upload rather than found in a room.</summary>
public static class MapCheck
{
    /// <summary>How far above the ground a spawn may stand: the car is dropped from 2 m over it.</summary>
    public const float HighestSpawn = 6;

    /// <summary>How far below the ground a spawn's point may sink before the car would start inside the hill.</summary>
    public const float DeepestSpawn = 0.5f;

    /// <summary>The keys of the problems, empty when the map can be played.</summary>
    public static IReadOnlyList<Phrase> Problems(EditorLevel level)
    {
        var problems = new List<Phrase>();
        if (level.Spawn is not { } spawn)
            problems.Add("editor_check_no_spawn");
        else if (level.Ground is not { } ground || !ground.Covers(spawn.Shown.Position))
            problems.Add("editor_check_spawn_off_ground");
        else if (
            spawn.Shown.Position.Y - ground.HeightAt(spawn.Shown.Position) is var above
            && (above > HighestSpawn || above < -DeepestSpawn)
        )
            problems.Add("editor_check_spawn_off_ground");
        return problems;
    }
}
