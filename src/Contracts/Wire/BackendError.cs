namespace Krvl.Contracts;

/// <summary>A request that was refused, or that never got its answer.</summary>
public sealed record BackendError(BackendErrorCode Code, string Message)
{
    public int Number => (int)Code;
    public Dictionary<string, List<string>> Details { get; init; } = [];

    /// <summary>The full report, for a log.</summary>
    public override string ToString() =>
        $"{Code}: {Message}" + string.Concat(Details.Select(each => $" [{each.Key}: {string.Join(", ", each.Value)}]"));
}
