namespace Krvl.Contracts;

/// <summary>A direct call of the backend. It is posted under its type's name and answered with a <typeparamref name="TReply"/>.</summary>
public interface ICall<TReply>;

/// <summary>The reply of a call that has nothing to say but that it worked.</summary>
public sealed record Done;
