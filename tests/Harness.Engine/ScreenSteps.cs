namespace Krvl.Harness;

/// <summary>
/// What a player does with the screen, sent as real input events. A widget is named by its object's name, its label's
/// key or its text; a step fails if it is hidden, covered or disabled.
/// </summary>
public static class ScreenSteps
{
    private const int DragFrames = 6;

    extension(IPlayable game)
    {
        public void Click(string what, string? near = null) =>
            game.Click(
                game.Inside(() => WidgetSearch.Find<Control>(what, near) ?? WidgetSearch.Require<Widget>(what, near))
            );

        public void Click(Widget widget) => game.ClickAt(game.Reach(widget));

        /// <summary>At screen pixels, whatever lies there.</summary>
        public void ClickAt(Vector2 position)
        {
            game.Send(new InputEvent.PointerChanged(InputEvent.Mouse, position, IsDown: true));
            game.Send(new InputEvent.PointerChanged(InputEvent.Mouse, position, IsDown: false));
        }

        public void Hover(string what) =>
            game.Send(new InputEvent.PointerMoved(InputEvent.Mouse, game.Reach(game.Find<Widget>(what))));

        /// <summary>Puts the mouse or a finger down on a widget, until the result is disposed.</summary>
        public Touch Touch(string what, long pointer = InputEvent.Mouse) =>
            new(game, pointer, game.Reach(game.Find<Widget>(what)));

        /// <summary>From the widget's centre, by screen pixels with y up.</summary>
        public void Drag(string what, Vector2 by)
        {
            using var touch = game.Touch(what);
            for (var i = 0; i < DragFrames; i++)
                touch.MoveBy(by / DragFrames);
        }

        /// <summary>Clicks a text field and replaces its text.</summary>
        public void Type(string field, string text)
        {
            game.Click(game.Find<TextField>(field));
            game.Tap(Key.Control, Key.A);
            game.Tap(Key.Backspace);
            game.Send(new InputEvent.TextTyped(text));
        }

        /// <summary>Clicks a slider where it has that value.</summary>
        public void Slide(string what, float value)
        {
            var slider = game.Find<Slider>(what);
            game.Reach(slider);
            var along = Scalar.Mix(slider.Track.X, slider.Track.Right, Scalar.Progress(slider.Min, slider.Max, value));
            game.ClickAt(game.Inside(() => slider.ToScreen(new(along, slider.Area.Centre.Y))));
        }

        /// <summary>Presses the keys in order, then lets them go.</summary>
        public void Tap(params Key[] keys)
        {
            foreach (var key in keys)
                game.Send(new InputEvent.KeyChanged(key, IsDown: true));
            foreach (var key in keys)
                game.Send(new InputEvent.KeyChanged(key, IsDown: false));
        }

        /// <summary>Sends one event and runs the frame that takes it.</summary>
        public void Send(InputEvent input)
        {
            game.App.Service<InputState>().Send(input);
            game.Step();
        }

        public T Find<T>(string what, string? near = null)
            where T : Widget => game.Inside(() => WidgetSearch.Require<T>(what, near));

        /// <summary>Whether such a widget is shown, or any shown text contains these words.</summary>
        public bool Sees(string what) =>
            game.Inside(() =>
                WidgetSearch.Find<Widget>(what) is { } widget
                    ? WidgetSearch.IsOpaque(widget)
                    : WidgetSearch.Texts().Any(text => text.Contains(what, StringComparison.Ordinal))
            );

        /// <summary>The text of a field or a label, or of all the labels in a widget.</summary>
        public string Read(string what, string? near = null)
        {
            var widget = game.Find<Widget>(what, near);
            return (widget as TextField)?.Text
                ?? game.Inside(() =>
                    string.Join(' ', WidgetSearch.Within(widget).OfType<Label>().Select(label => label.PlainText))
                );
        }

        /// <summary>Fails if, in any language, the screen has text that is missing, cut off or overlapping.</summary>
        public void AssertTextFits()
        {
            var faults = game.Inside(LayoutAudit.InEveryLanguage);
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        }

        /// <summary>Scrolls a widget into view and returns its centre, having checked that a click there would work it.</summary>
        public Vector2 Reach(Widget widget) =>
            game.Inside(() =>
            {
                var tree = WidgetTree.Current;
                tree.Settle();
                Assert.True(widget.IsActive && WidgetSearch.IsOpaque(widget), $"{widget} is hidden.");
                Assert.True(widget.IsInteractable, $"{widget} is disabled.");
                ScrollView.Reveal(widget);
                var centre = widget.ToScreen(widget.Area.Centre);
                var top = tree.WidgetAt(centre);
                Assert.True(
                    top is not null && new Rect(Vector2.Zero, Display.Current.Size).Contains(centre),
                    $"{widget} is out of reach."
                );
                var answering = WidgetSearch.Around(top).OfType<Control>().FirstOrDefault();
                var isOnIt = top.Owner.IsWithin(widget) && (widget is not Control || answering == widget);
                Assert.True(
                    isOnIt || (widget is not Control && widget.Owner.IsWithin(top)),
                    $"{widget} is covered by {top}."
                );
                return centre;
            });

        private T Inside<T>(Func<T> question)
        {
            using var scope = game.App.Enter();
            return question();
        }
    }
}
