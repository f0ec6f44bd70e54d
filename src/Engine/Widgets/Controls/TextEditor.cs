/*
 * Keeps a string with a caret and an anchor; the selection lies between the two and is empty when
 * they are equal. Typing and deleting both go through ReplaceSelection, which leaves the caret
 * behind the new text, while Apply turns keys into moves and deletions. Indexes count UTF-16
 * units. MoveTo does not check them, so a caller has to pass one of the Stops.
 */
using System.Globalization;

namespace Krvl.Engine;

/// <summary>Text with a caret and a selection, and the keys that edit it. The caret never lands inside a letter.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int SelectionStart => Math.Min(anchor, Caret);
    public int SelectionEnd => Math.Max(anchor, Caret);
    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Every place where the caret may stand.</summary>
    public IEnumerable<int> Stops => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, selecting: false);
    }

    public void MoveTo(int index, bool selecting)
    {
        Caret = index;
        anchor = selecting ? anchor : index;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    public void ReplaceSelection(string with)
    {
        var start = SelectionStart;
        Text = Text[..start] + with + Text[SelectionEnd..];
        MoveTo(start + with.Length, selecting: false);
    }

    /// <summary>Returns false for a key that neither moves nor deletes.</summary>
    public bool Apply(Keystroke stroke)
    {
        // Without Shift, an arrow key drops a selection by going to its near edge, not one letter
        // further.
        var collapses = anchor != Caret && !stroke.Shift;
        switch (stroke.Key)
        {
            case Key.Left:
                MoveTo(collapses ? SelectionStart : Previous(stroke.Control), stroke.Shift);
                return true;
            case Key.Right:
                MoveTo(collapses ? SelectionEnd : Next(stroke.Control), stroke.Shift);
                return true;
            case Key.Home or Key.End:
                MoveTo(stroke.Key == Key.Home ? 0 : Text.Length, stroke.Shift);
                return true;
            case Key.Backspace or Key.Delete:
                // With nothing selected, moving the caret alone selects what is to go. At the
                // start or end of the text it stays put, and nothing is deleted.
                if (anchor == Caret)
                    Caret = stroke.Key == Key.Backspace ? Previous(stroke.Control) : Next(stroke.Control);
                ReplaceSelection("");
                return true;
            case Key.A when stroke.Control:
                SelectAll();
                return true;
            default:
                return false;
        }
    }

    private int Previous(bool byWord) => Stops.LastOrDefault(stop => stop < Caret && (!byWord || StartsWord(stop)), 0);

    private int Next(bool byWord) =>
        Stops.FirstOrDefault(stop => stop > Caret && (!byWord || StartsWord(stop)), Text.Length);

    /// <summary>
    /// Only spaces part words: in "one two", Ctrl+Left goes from 7 to 4, and then to 0, the default
    /// in Previous.
    /// </summary>
    private bool StartsWord(int index) =>
        index > 0 && index < Text.Length && Text[index - 1] == ' ' && Text[index] != ' ';
}
