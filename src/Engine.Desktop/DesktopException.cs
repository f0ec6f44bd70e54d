namespace Krvl.Engine.Desktop;

/// <summary>This machine can't run the game. The message is one line, written for the player.</summary>
public sealed class DesktopException(string message) : Exception(message);
