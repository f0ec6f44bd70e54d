/*
 * Stacks short-lived copies of chat lines, each a PopUp that times its own fade and then destroys
 * itself. SetMessage makes room by removing the oldest, and Clear drops them all at once.
 */
namespace Krvl.Game;

/// <summary>The last few lines, which pop up over the world while the chat panel is closed, and fade.</summary>
public sealed class FloatingMessageUI : Component
{
    private const int MostLines = 4;

    public FloatingMessageUI() => Root = Ui.Column().Spaced(4).Untouchable().With(this);

    public Widget Root { get; }

    public void SetMessage(ChatLine line)
    {
        if (Root.Owner.Children.Count >= MostLines)
            Root.Owner.Children[0].Destroy();
        Root.Add(new PopUp(line).Root);
    }

    public void Clear() => Root.Clear();

    private sealed class PopUp : MessageUI
    {
        /// <summary>Seconds for which even the shortest line stays.</summary>
        private const float displayDuration = 3;

        /// <summary>Opacity a second.</summary>
        private const float fadeSpeed = 2;
        private const float CharactersReadInSecond = 20;

        private readonly double fadesAt;

        public PopUp(ChatLine line)
        {
            Root.Styled(Theme.Glass).Padded(new(10, 6)).At(Dock.Left).Opacity = 0;
            SetMessageData(line);
            var reading = RichText.Parse(line.Text).Characters.Length / CharactersReadInSecond;
            // The half second of fading in (1 / 2) is added to the stay: a line of 40 parsed
            // characters starts to fade after 0.5 + 3 + 2 = 5.5 seconds.
            fadesAt = Clock.RealSeconds + 1 / fadeSpeed + displayDuration + reading;
        }

        protected override void OnFrame()
        {
            var isOver = Clock.RealSeconds > fadesAt;
            Root.Opacity = Scalar.Approach(Root.Opacity, isOver ? 0 : 1, Clock.RealDelta * fadeSpeed);
            // Opacity is also zero when the pop-up is new, so zero alone must not end it.
            if (isOver && Root.Opacity == 0)
                Owner.Destroy();
        }
    }
}
