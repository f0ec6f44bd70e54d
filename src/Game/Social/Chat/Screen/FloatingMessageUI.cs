namespace Krvl.Game;

/// <summary>The last few lines, which pop up over the world while the chat panel is closed, and fade.</summary>
public sealed class FloatingMessageUI : Widget
{
    private const int MostLines = 4;

    public FloatingMessageUI() => (Layout, Gap, IgnoresPointer) = (Layout.Column, 4, true);

    public void SetMessage(ChatLine line)
    {
        if (Owner.Children.Count >= MostLines)
            Owner.Children[0].Destroy();
        Add(new PopUp(line));
    }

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
            (Look, Padding, Dock, Opacity) = (Theme.Glass, new(10, 6), Dock.Left, 0);
            SetMessageData(line);
            var reading = RichText.Parse(line.Text).Characters.Length / CharactersReadInSecond;
            fadesAt = Clock.RealSeconds + 1 / fadeSpeed + displayDuration + reading;
        }

        protected override void OnFrame()
        {
            var isOver = Clock.RealSeconds > fadesAt;
            Opacity = Scalar.Approach(Opacity, isOver ? 0 : 1, Clock.RealDelta * fadeSpeed);
            if (isOver && Opacity == 0)
                Owner.Destroy();
        }
    }
}
