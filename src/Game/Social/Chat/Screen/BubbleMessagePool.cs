namespace Krvl.Game;

/// <summary>The chat's latest lines, oldest first. Once it is full, a new line takes over the oldest one's row.</summary>
public sealed class BubbleMessagePool : Widget
{
    public const int poolSize = 50;

    private readonly Queue<MessageUI> activeMessages = new(poolSize);

    public BubbleMessagePool() => (Layout, Gap) = (Layout.Column, 6);

    public void Add(ChatLine line)
    {
        var row = activeMessages.Count < poolSize ? new MessageUI() : activeMessages.Dequeue();
        row.SetMessageData(line);
        activeMessages.Enqueue(Add(row));
    }
}
