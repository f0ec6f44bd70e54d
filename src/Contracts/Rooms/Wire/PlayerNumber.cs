namespace Krvl.Contracts;

/// <summary>A player as an argument on the wire.</summary>
public readonly record struct PlayerNumber(int Actor);
