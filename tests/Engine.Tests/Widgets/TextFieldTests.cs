/*
 * Checks editing, pasting, input methods and hotkeys on one text field, made afresh for each test.
 * Keys and text go in through the Sandbox, and results are read from the field's Text or from
 * Heard.
 */
namespace Krvl.Engine.Tests;

public sealed class TextFieldTests : WidgetScene
{
    private readonly TextField field;

    public TextFieldTests() => field = Show(Named("name", new TextField { Width = 300, Height = 40 }));

    /// <summary>
    /// The typed bar replaces any selection and marks the caret in the result. In the last row
    /// Backspace takes a letter made of two code points, and Left and Delete treat the emoji's
    /// surrogate pair as one.
    /// </summary>
    [Theory]
    [InlineData("mud truck", "Left Left Backspace", "mud tr|ck")]
    [InlineData("mud truck", "Control+Backspace", "mud |")]
    [InlineData("mud truck", "Home Shift+Right Shift+Right", "|d truck")]
    [InlineData("mud truck", "Shift+Control+Left Control+X Home Control+V", "truck|mud ")]
    [InlineData("a😀कि", "Backspace Left Delete", "a|")]
    public void KeysEditByWholeLetters(string text, string keys, string withCaret)
    {
        Game.Type("name", text);
        foreach (var chord in keys.Split(' '))
            Game.Tap([.. chord.Split('+').Select(Enum.Parse<Key>)]);
        Game.Send(new InputEvent.TextTyped("|"));
        Assert.Equal(withCaret, field.Text);
    }

    [Fact]
    public void PastedTextIsValidatedAndLimitedLikeTypedText()
    {
        (field.MaxLength, field.Validator) = (5, (_, _, typed) =>
            char.IsDigit(typed) ? null : char.ToUpperInvariant(typed)
        );
        field.Changed += Heard.Add;
        // Digits are dropped before the limit counts and the line break becomes one space, so A,
        // B, space, C and D fill the five places.
        Game.Desktop.Clipboard = "a1b\r\nc2defg";
        Game.Click("name");
        Game.Tap(Key.Control, Key.V);
        Assert.Equal(["AB CD"], Heard);
    }

    [Fact]
    public void AnInputMethodKeepsTheKeysUntilItCommits()
    {
        field.Submitted += Heard.Add;
        Game.Type("name", "a");
        Game.Send(new InputEvent.TextComposing("ni"));
        // While "ni" is being composed, Backspace must not remove the "a" and Enter must not
        // submit.
        Game.Tap(Key.Backspace);
        Game.Tap(Key.Enter);
        Game.Send(new InputEvent.TextTyped("你"));
        Game.Tap(Key.Enter);
        Assert.Equal(["a你"], Heard);
    }

    [Fact]
    public void TypingNeitherDrivesNorPressesHotkeysUntilTheFieldIsLeft()
    {
        var horn = Show(NewButton("horn"));
        (horn.Dock, horn.Hotkeys) = (Dock.Top, [Key.H]);
        Game.Click("name");
        Game.Send(new InputEvent.KeyChanged(Key.W, IsDown: true));
        Game.Tap(Key.H);
        Assert.False(InputState.Current.IsHeld(Key.W));

        // Hiding the field gives the keyboard back: W, still down since before, now counts as
        // held, and H sounds the horn.
        field.Hide();
        Game.Tap(Key.H);
        Assert.True(InputState.Current.IsHeld(Key.W));
        Assert.Equal(["horn"], Heard);
    }
}
