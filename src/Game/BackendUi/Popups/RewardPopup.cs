namespace Krvl.Game;

/// <summary>What a task, a tournament or a prize paid: each currency with its amount, then each item and box.</summary>
public sealed class RewardPopup : Component
{
    private readonly Widget prizes = Ui.Flow().Spaced(Theme.Gap).Packed(Align.Centre);
    private readonly Label note = Ui.Caption().Centred().Hidden();

    public RewardPopup()
    {
        var collect = Ui.Primary("quib_collect");
        Root = Ui.Dialog(
                "quib_reward",
                Ui.Emblem(Icons.Gift, Theme.Gold).At(Dock.Top),
                note,
                prizes,
                Ui.Actions(collect)
            )
            .Named(nameof(RewardPopup));
        collect.Clicked += Root.Hide;
        Root.Order = CanvasOrder.Popups;
        Root.With(this);
    }

    public Dialog Root { get; }

    /// <param name="why">What the prize was paid for, when the player did not just ask for it.</param>
    public void Display(PrizeObject prize, Phrase why = default)
    {
        note.Phrase = why;
        note.Shown = !why.IsEmpty;
        PrizeDrawer.Display(prizes, prize);
    }
}
