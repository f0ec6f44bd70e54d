#pragma warning disable RS0030 // The kit lays out its own widgets.

namespace Krvl.Game;

/// <summary>The kit's buttons. Each is named after its phrase's key.</summary>
public static class UiButtons
{
    extension(Ui)
    {
        public static Button Button(Phrase text, Action? clicked = null, Icon? icon = null) =>
            Labelled(new Button(), text, icon).Styled(Theme.Secondary).Calling(clicked);

        /// <summary>The screen's main action, which Enter confirms.</summary>
        public static Button Primary(Phrase text, Action? clicked = null, Icon? icon = null) =>
            Ui.Button(text, clicked, icon).Styled(Theme.Primary).Set(it => it.IsDefault = true);

        /// <summary>An action that loses something. Enter does not confirm it.</summary>
        public static Button Danger(Phrase text, Action? clicked = null, Icon? icon = null) =>
            Ui.Button(text, clicked, icon).Styled(Theme.Destructive);

        /// <summary>A lesser action, with no background until it is pointed at.</summary>
        public static Button Quiet(Phrase text, Action? clicked = null, Icon? icon = null) =>
            Ui.Button(text, clicked, icon).Styled(Theme.Quiet).Set(it => it.MinWidth = 0);

        /// <summary>A square button whose phrase is its tooltip.</summary>
        public static Button IconButton(Icon icon, Phrase hint, Action? clicked = null) =>
            new Button
            {
                Width = Theme.ControlHeight,
                Height = Theme.ControlHeight,
                Looks = Theme.Secondary,
            }
                .Containing(Ui.Icon(icon))
                .Named(hint.Key ?? hint.ToString())
                .Explained(hint)
                .Calling(clicked);

        /// <summary>The cross of a panel that is no dialog. Esc presses it.</summary>
        public static Button SmallClose(Action clicked) =>
            Ui.IconButton(Icons.Close, "close", clicked).Styled(Theme.Quiet).Sized(28, 28).OnKeys(Key.Escape);

        /// <summary>A wide button with its icon and text at the left, for a menu.</summary>
        public static Button MenuItem(Icon icon, Phrase text, Action? clicked = null) =>
            Ui.Button(text, clicked, icon).Packed(Align.Start).Spaced(12).Set(it => it.Label.TextAlign = Align.Start);

        /// <summary>A card that can be clicked, holding a column.</summary>
        public static Button CardButton(Action? clicked, params IEnumerable<Widget> children) =>
            AsCard(new Button(), children).Calling(clicked);

        /// <summary>A card that stays lit while it is the chosen one of its group.</summary>
        public static Toggle CardChoice(ToggleGroup group, Action? chosen, params IEnumerable<Widget> children)
        {
            var card = AsCard(new Toggle { Group = group }, children);
            card.Changed += isOn => (isOn ? chosen : null)?.Invoke();
            return card;
        }

        /// <summary>A dialog's last row. The main action comes last.</summary>
        public static Widget Actions(params IEnumerable<Widget> buttons) =>
            Ui.Row(buttons.Select(button => button.Growing()))
                .Margined(new(0, Theme.Gap, 0, 0))
                .Named(Dialog.ActionsName);
    }

    public static Button Calling(this Button button, Action? clicked) => button.Set(it => it.Clicked += clicked);

    /// <summary>Gives any control the shape of a button.</summary>
    internal static T Labelled<T>(T control, Phrase text, Icon? icon)
        where T : Control
    {
        (control.Layout, control.Packing, control.Gap) = (Layout.Row, Align.Centre, Theme.Gap);
        (control.MinHeight, control.MinWidth, control.Padding) = (Theme.ControlHeight, 88, new(Theme.WideGap, 4));
        if (icon is not null)
            control.Add(Ui.Icon(icon, Theme.IconSize - 2));
        control.Add(Ui.Strong(text).OneLine().Centred());
        return control.Named(text.Key ?? text.ToString());
    }

    private static T AsCard<T>(T control, IEnumerable<Widget> children)
        where T : Control =>
        control
            .Set(it => it.Layout = Layout.Column)
            .Spaced(Theme.Gap)
            .Padded(12)
            .Styled(Theme.Selectable)
            .Containing(children);
}
