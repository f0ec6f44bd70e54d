namespace Krvl.Game;

/// <summary>Where the backend is. It is not asked until the first request, so a test that sends none starts no server.</summary>
public sealed record ServerAddress(Func<Uri> Locate);
