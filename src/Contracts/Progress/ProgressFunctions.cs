/*
 * Describes the backend's progress calls as typed values: each static field ties a method name and
 * a FunctionForm to the record that is sent and the type that comes back. Nothing is called here;
 * a caller hands the field and its parameters to whatever performs the call. The records at the
 * end are such parameters, and hold ids and amounts only. Reading a day's tasks and adding points
 * to one are declared twice under one method name, for the Cloud and the Script form, so a change
 * of their parameters or reply has to be made to both.
 */
namespace Krvl.Contracts;

/// <summary>The server functions of experience, achievements, daily bonuses and tasks, the roulette and tournaments.</summary>
public static class ProgressFunctions
{
    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<ExperienceGift, LevelInfo> AddPlayerExperience = new(
        CloudFunctions.AddExperienceMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// Shares LevelInfo with AddPlayerExperience, but NewLevelReached belongs to the reply to a
    /// gain, so don't look for a level-up here.
    /// </summary>
    public static readonly Function<ForPlayer, LevelInfo> GetPlayerExperienceData = new(
        CloudFunctions.GetExperienceMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// The reply's AutomaticReward tells whether a completed achievement pays at once or has to be
    /// claimed through PickupAchievementReward.
    /// </summary>
    public static readonly Function<ForPlayer, AchievementsData> GetAchievementsTable = new(
        CloudFunctions.GetAchievementsTableMethod,
        FunctionForm.Cloud
    );

    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<AchievementPoints, AddTaskPointCallbackData> AddAchievementPoints = new(
        CloudFunctions.AddAchievementPointsMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// Replies in the same form as adding points does, since either may pay: ReceivedReward is null
    /// when this call paid nothing.
    /// </summary>
    public static readonly Function<AchievementOf, AddTaskPointCallbackData> PickupAchievementReward = new(
        CloudFunctions.PickupAchievementRewardMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<AchievementOf, QuibTask> ResetAchievement = new(
        CloudFunctions.ResetAchievementMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// The reply's CurrentDailyIndex counts from 0, so index 2 is the third day in the row.
    /// </summary>
    public static readonly Function<ForPlayerToday, DailyBonusResultData> GetDailyBonus = new(
        CloudFunctions.GetDailyBonusMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// Replies with the prize alone; the day and its Picked flag come from GetDailyBonus.
    /// </summary>
    public static readonly Function<ForPlayerToday, PrizeObject> CollectDailyBonus = new(
        CloudFunctions.CollectDailyBonusMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ForPlayer, Done> ResetDailyBonus = new(
        CloudFunctions.ResetDailyBonusMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// Gives the table that tasks are drawn from and DailyTasksCount, the number a player gets each
    /// day; the player's own tasks come from GetDailyTasksState.
    /// </summary>
    public static readonly Function<ForPlayer, DailyTasksData> GetDailyTasksTable = new(
        CloudFunctions.GetDailyTasksTableMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ForPlayerToday, PlayerTasksResponeData> GetDailyTasksState = new(
        CloudFunctions.GetDailyTasksMethod,
        FunctionForm.Cloud
    );

    /// <summary>The day's tasks as the daily-task module reads them.</summary>
    public static readonly Function<ForPlayerToday, PlayerTasksResponeData> GetDailyTasksStateScript = new(
        CloudFunctions.GetDailyTasksMethod,
        FunctionForm.Script
    );

    /// <summary>
    /// The Method in TaskPoints decides whether Points are added to the progress or replace it.
    /// </summary>
    public static readonly Function<TaskPoints, AddTaskPointCallbackData> AddDailyPointsToDailyTask = new(
        CloudFunctions.AddDailyTaskPointsMethod,
        FunctionForm.Cloud
    );

    /// <summary>A task's points as the daily-task module sends them.</summary>
    public static readonly Function<TaskPoints, AddTaskPointCallbackData> AddDailyPointsToDailyTaskScript = new(
        CloudFunctions.AddDailyTaskPointsMethod,
        FunctionForm.Script
    );

    public static readonly Function<TaskOf, AddTaskPointCallbackData> PickupDailyTaskReward = new(
        CloudFunctions.PickupDailyTaskRewardMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// Its name comes from a different constant than that of ResetDailyTasks, so unlike the other
    /// Cloud and Script pairs, changing one name leaves the other as it was.
    /// </summary>
    public static readonly Function<ForPlayerToday, PlayerTasksResponeData> ResetDailyTasksState = new(
        CloudFunctions.ResetDailyTasksMethod,
        FunctionForm.Cloud
    );

    /// <summary>New tasks for the day, as the daily-task module asks for them.</summary>
    public static readonly Function<ForPlayerToday, PlayerTasksResponeData> ResetDailyTasks = new(
        ScriptFunctions.ResetDailyTasks,
        FunctionForm.Script
    );

    public static readonly Function<ForPlayer, RouletteTable> GetRouletteTable = new(
        CloudFunctions.GetRouletteTableMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// Replies with one RoulettePosition, the type that GetRouletteTable lists, so its ID can be
    /// looked up among the positions on show.
    /// </summary>
    public static readonly Function<ForPlayer, RoulettePosition> SpinRoulette = new(
        CloudFunctions.SpinRouletteMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ForPlayer, TournamentStateCallback> GetTournamentState = new(
        CloudFunctions.GetTournamentStateMethod,
        FunctionForm.Cloud
    );

    /// <summary>The reply is the id of the tournament that was joined.</summary>
    public static readonly Function<Entrant, string> FindAndJoinTournament = new(
        CloudFunctions.FindAndJoinTournamentMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// An Entrant names a player and no tournament, so the caller can't choose which one is left.
    /// </summary>
    public static readonly Function<Entrant, Done> LeaveTournament = new(
        CloudFunctions.LeaveTournamentMethod,
        FunctionForm.Cloud
    );

    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<TournamentPoints, Done> UpdatePlayerTournamentPoint = new(
        CloudFunctions.UpdatePlayerTournamentPointMethod,
        FunctionForm.Cloud
    );

    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<TournamentPoints, Done> AddPlayerTournamentPoint = new(
        CloudFunctions.AddPlayerTournamentPointMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// The reply names both the tournament that ended and the new one, so a move up or down needs
    /// no second call to be shown.
    /// </summary>
    public static readonly Function<Entrant, TournamentFinishCallback> FinishTournament = new(
        CloudFunctions.FinishTournamentMethod,
        FunctionForm.Cloud
    );

    /// <summary>
    /// Looks up by tournament rather than by player, and so gives the definition with its places,
    /// not anybody's standing.
    /// </summary>
    public static readonly Function<TournamentOf, TournamentObject> GetTournament = new(
        CloudFunctions.GetTournamentMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<NoParameters, TournamentData> GetAllTournament = new(
        CloudFunctions.GetAllTournamentMethod,
        FunctionForm.Cloud
    );
}

/// <summary>
/// Carries no player id. The key and the level group have defaults, so new(50) is enough for a gain
/// of 50 on the usual experience.
/// </summary>
public sealed record ExperienceGift(
    int expValue,
    string experienceKey = QuibConstants.StaticsticExpKey,
    string levelGroupId = QuibConstants.LevelTitleKey
);

/// <summary>
/// Points are an increase under ADD and the new progress under UPDATE: 2 points on a progress of 3
/// stand for 5 or for 2.
/// </summary>
public sealed record AchievementPoints(string ProfileID, int Points, ModifyMethod Method, string AchievementID);

public sealed record AchievementOf(string ProfileID, string AchievementID);

public sealed record TaskPoints(string ProfileID, int Points, ModifyMethod Method, string TaskID);

public sealed record TaskOf(string ProfileID, string TaskID);

public sealed record Entrant(string ProfileID, string PlayerEntityID);

/// <summary>
/// Has no ModifyMethod, unlike the points of tasks and achievements: the function it is sent to,
/// adding or updating, makes the difference.
/// </summary>
public sealed record TournamentPoints(string ProfileID, int Point);

public sealed record TournamentOf(string TournamentID);
