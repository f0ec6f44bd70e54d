using System.Text.Json.Serialization;

namespace Krvl.Contracts;

/// <summary>A request that was refused, or that never got its answer.</summary>
public sealed record BackendError(BackendErrorCode Code, string Message)
{
    public int Number => (int)Code;
    public Dictionary<string, List<string>> Details { get; init; } = [];

    /// <summary>Set when a server function ran and refused: its own error, which came inside a reply.</summary>
    [JsonIgnore]
    public FunctionError? Inside { get; init; }

    /// <summary>The error of a server function that ran, as a failure of its call.</summary>
    public static BackendError Of(FunctionError error) => new(error.Kind, error.Message) { Inside = error };

    /// <summary>The full report, for a log.</summary>
    public override string ToString() =>
        $"{Code}: {Message}" + string.Concat(Details.Select(each => $" [{each.Key}: {string.Join(", ", each.Value)}]"));
}
