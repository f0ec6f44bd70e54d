namespace Krvl.Engine;

/// <summary>The start of a contact.</summary>
/// <param name="Normal">Points away from <paramref name="Other"/>.</param>
/// <param name="Speed">How fast the two were closing, in metres a second.</param>
public readonly record struct Impact(Collider Other, Vector3 Point, Vector3 Normal, float Speed);
