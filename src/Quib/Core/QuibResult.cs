namespace Krvl.Quib;

/// <summary>The outcome of an operation. After a failure the other members are empty.</summary>
public abstract record QuibResult
{
    public bool IsSuccess { get; init; } = true;
    public SimpleError Error { get; init; } = SimpleError.None;

    public static T Failure<T>(SimpleError error)
        where T : QuibResult, new() => new() { IsSuccess = false, Error = error };
}
