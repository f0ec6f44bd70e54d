namespace Krvl.Game;

/// <summary>A message with one OK button; the action, if any, runs when OK is pressed.</summary>
public readonly record struct PopupRequest(Phrase Title, Phrase Body, Action? OnOkAction = null);

/// <summary>A question with Yes and No; either action may be left out, and then its button only closes.</summary>
public readonly record struct YesNoPopupRequest(
    Phrase Title,
    Phrase Body,
    Action? OnYesAction = null,
    Action? OnNoAction = null
);
