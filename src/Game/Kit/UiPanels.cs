namespace Krvl.Game;

/// <summary>The kit's dialogs, lists, tabs and messages.</summary>
public static class UiPanels
{
    extension(Ui)
    {
        /// <summary>
        /// A hidden modal dialog; put it anywhere in the scene and show it. Its content scrolls if it must, above its
        /// <c>Ui.Actions</c>.
        /// </summary>
        public static Dialog Dialog(Phrase title, params IEnumerable<Widget> content) => new(title, content);

        /// <summary>A dialog of a fixed, large size, for tabs, lists and grids. Mark what should fill it as growing.</summary>
        public static Dialog Window(Phrase title, params IEnumerable<Widget> content) =>
            new Dialog(title, content).Across(960, 624);

        /// <summary>Asks now. Cancelling, by any means, does nothing.</summary>
        public static Dialog Confirm(
            Phrase title,
            Phrase question,
            Phrase action,
            Action confirmed,
            bool isDangerous = false
        )
        {
            var (cancel, confirm) = (Ui.Button("cancel"), isDangerous ? Ui.Danger(action) : Ui.Primary(action));
            var dialog = Ui.Dialog(title, Ui.Text(question).Muted(), Ui.Actions(cancel, confirm));
            cancel.Clicked += dialog.Close;
            confirm.Clicked += dialog.Close + confirmed;
            return dialog.ShowOnce();
        }

        /// <summary>Tells the player something now, and waits for "OK".</summary>
        public static Dialog Alert(Phrase title, Phrase message, Action? closed = null)
        {
            var ok = Ui.Primary("ok");
            var dialog = Ui.Dialog(title, Ui.Text(message).Muted(), Ui.Actions(ok));
            ok.Clicked += dialog.Close;
            dialog.Closed += closed;
            return dialog.ShowOnce();
        }

        /// <summary>A hidden cover with a spinner, which keeps the player's hands off while the server is asked.</summary>
        public static Canvas Busy() =>
            Ui.Screen(Ui.Spinner(48).At(Dock.Centre))
                .Styled(Theme.Scrim)
                .EasingIn(rise: 0)
                .Named("Busy")
                .Set(it => (it.Order, it.IsModal) = (CanvasOrder.Dialogs, true))
                .Hidden();

        /// <summary>A passing message at the top of the screen. It outlasts a change of scene.</summary>
        public static void Toast(Phrase message, Icon? icon = null, Colour? colour = null) =>
            Toasts.Current.Post(message, icon ?? Icons.Info, colour ?? icon?.Colour ?? Theme.Accent);

        public static void ErrorToast(Phrase message) => Ui.Toast(message, Icons.Warning, Theme.Danger);

        /// <summary>A scrolling list with loading, empty and failed states; a grid if a card width is given.</summary>
        public static ListView List(Phrase whenEmpty = default, Action? retry = null, float? cardWidth = null) =>
            new(
                cardWidth is { } width ? Ui.CardGrid(width) : Ui.Column(),
                whenEmpty.IsEmpty ? "list_empty" : whenEmpty,
                retry
            );

        /// <summary>One row of a list, on a card.</summary>
        public static Widget ListRow(params IEnumerable<Widget> cells) =>
            Ui.Row(cells)
                .Spaced(12)
                .Styled(Theme.Card)
                .Padded(new(Theme.WideGap, Theme.Gap, Theme.Gap, Theme.Gap))
                .Set(it => it.MinHeight = 56);

        /// <summary>Pages with their tabs along the top.</summary>
        public static TabbedPanel Tabs(params IEnumerable<Tab> tabs) => new(tabs, atSide: false);

        /// <summary>Pages with their tabs down the left.</summary>
        public static TabbedPanel SideTabs(params IEnumerable<Tab> tabs) => new(tabs, atSide: true);
    }
}
