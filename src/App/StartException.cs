namespace Krvl.App;

/// <summary>The game can't start. The message is one line, written for the player.</summary>
internal sealed class StartException(string message) : Exception(message);
