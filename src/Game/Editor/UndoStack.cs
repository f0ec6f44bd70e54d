namespace Krvl.Game;

/// <summary>One change to the map that can be taken back and made again.</summary>
public interface IEdit
{
    void Undo();

    void Redo();
}

/// <summary>
/// Every change made in the editor, in order. A new change after some were undone drops those for good, as a player
/// expects. The frame of the last change tells the screen whether the map has been saved since.
/// </summary>
public sealed class UndoStack
{
    /// <summary>Enough for an evening; the oldest go first.</summary>
    public const int Depth = 200;

    private readonly LinkedList<IEdit> done = new();
    private readonly Stack<IEdit> undone = new();

    /// <summary>Raised after every change, undo and redo.</summary>
    public event Action? Changed;

    public bool CanUndo => done.Count > 0;
    public bool CanRedo => undone.Count > 0;

    /// <summary>The frame of the last change, undo or redo; -1 while there has been none.</summary>
    public long LastChangeFrame { get; private set; } = -1;

    /// <summary>Notes a change that has already been made.</summary>
    public void Push(IEdit edit)
    {
        done.AddLast(edit);
        if (done.Count > Depth)
            done.RemoveFirst();
        undone.Clear();
        Note();
    }

    public void Undo()
    {
        if (done.Last is not { } last)
            return;
        done.RemoveLast();
        last.Value.Undo();
        undone.Push(last.Value);
        Note();
    }

    public void Redo()
    {
        if (!undone.TryPop(out var edit))
            return;
        edit.Redo();
        done.AddLast(edit);
        Note();
    }

    /// <summary>Forgets everything, as when another map is opened.</summary>
    public void Clear()
    {
        done.Clear();
        undone.Clear();
        LastChangeFrame = -1;
        Changed?.Invoke();
    }

    private void Note()
    {
        LastChangeFrame = Clock.Frame;
        Changed?.Invoke();
    }
}
