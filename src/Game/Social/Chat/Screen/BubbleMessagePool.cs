namespace Krvl.Game;

/// <summary>The chat's latest lines, oldest first. Once it is full, a new line takes over the oldest one's row.</summary>
public sealed class BubbleMessagePool : Component
{
    public const int poolSize = 50;

    private readonly Queue<MessageUI> activeMessages = new(poolSize);

    public BubbleMessagePool() => Root = Ui.Column().Spaced(6).With(this);

    public Widget Root { get; }

    public void Add(ChatLine line)
    {
        var row = activeMessages.Count < poolSize ? new MessageUI() : activeMessages.Dequeue();
        row.SetMessageData(line);
        Root.Add(row.Root);
        activeMessages.Enqueue(row);
    }
}
