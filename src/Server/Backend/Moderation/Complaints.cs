/*
 * Files a player's report of another as a row, once the accused has been looked up, found to be
 * somebody else, and the reporter is under the daily limit.
 */
namespace Krvl.Server;

/// <summary>
/// The second index suits the count in File, which filters by reporter and time.
/// </summary>
[Index(nameof(AccusedId))]
[Index(nameof(ReporterId), nameof(Filed))]
public sealed class Complaint
{
    public long Id { get; init; }
    public required string ReporterId { get; init; }
    public required string AccusedId { get; init; }
    public required string Comment { get; init; }
    public DateTime Filed { get; init; }
}

/// <summary>Players' reports of one another, which the operator reads.</summary>
[Feature]
public sealed class Complaints(Database db, Caller caller, Profiles profiles, TimeProvider time)
{
    private const int MostInADay = 10;
    private const int LongestComment = 500;

    [DirectCall]
    public async Task File(FileReport report)
    {
        var accused = await profiles.Find(report.ReporteeId);
        if (accused.Id == caller.Id)
            throw Refusal.AgainstRules("You cannot report yourself.");
        // A rolling day, not a calendar one: the eleventh report is refused until the oldest of
        // the ten is 24 hours old.
        var since = time.UtcNow.AddDays(-1);
        if (await db.Complaints.CountAsync(each => each.ReporterId == caller.Id && each.Filed > since) >= MostInADay)
            throw new Refusal(BackendErrorCode.TooFrequent, "You have sent too many reports today.");
        // With a shortest length of 0, a report may come without words.
        var comment = Valid.Text(report.Comment, "comment", LongestComment, shortest: 0);
        db.Complaints.Add(
            new()
            {
                ReporterId = caller.Id,
                AccusedId = accused.Id,
                Comment = comment,
                Filed = time.UtcNow,
            }
        );
    }
}
