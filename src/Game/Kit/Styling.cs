namespace Krvl.Game;

/// <summary>Adjustments that return their widget, so that a screen can be written as one expression.</summary>
public static class Styling
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Anything that has no word of its own here.</summary>
        public T Set(Action<T> adjust)
        {
            adjust(widget);
            return widget;
        }

        public T Containing(params IEnumerable<Widget> children)
        {
            foreach (var child in children)
                widget.Add(child);
            return widget;
        }

        /// <summary>Adds components to the widget's object.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            widget.Owner.With(components);
            return widget;
        }

        /// <summary>The name by which searches and tests find the widget.</summary>
        public T Named(string name) => widget.Set(it => it.Owner.Name = name);

        public T Hidden() => widget.Set(it => it.Hide());

        public T Disabled() => widget.Set(it => it.Interactable = false);

        public T At(Dock dock) => widget.Set(it => it.Dock = dock);

        /// <summary>Lies over its parent at the dock, and takes no room.</summary>
        public T Over(Dock dock, Insets margin = default) =>
            widget.Set(it => (it.Floats, it.Dock, it.Margin) = (true, dock, margin));

        public T Wide(float width) => widget.Set(it => it.Width = width);

        public T Tall(float height) => widget.Set(it => it.Height = height);

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        /// <summary>Takes a share of the spare room in its row or column.</summary>
        public T Growing(float share = 1) => widget.Set(it => it.Growth = share);

        public T Padded(Insets padding) => widget.Set(it => it.Padding = padding);

        public T Margined(Insets margin) => widget.Set(it => it.Margin = margin);

        public T Spaced(float gap) => widget.Set(it => it.Gap = gap);

        /// <summary>Where a row's or a column's children gather.</summary>
        public T Packed(Align packing) => widget.Set(it => it.Packing = packing);

        public T Styled(Look look) => widget.Set(it => it.Look = look);

        /// <summary>Colours the text and icons here and inside.</summary>
        public T Tinted(Colour colour)
        {
            widget.Look = widget.Look with { Ink = colour };
            (widget as Label)?.Colour = colour;
            (widget as Picture)?.Colour = colour;
            (widget as ProgressBar)?.Colour = colour;
            return widget;
        }

        public T EasingIn(float rise = 12) => widget.Set(it => it.EntranceRise = rise);

        /// <summary>Lets clicks through to whatever lies below.</summary>
        public T Untouchable() => widget.Set(it => it.IgnoresPointer = true);
    }

    extension(Label label)
    {
        public Label Centred() => label.Set(it => it.TextAlign = Align.Centre);

        public Label Muted() => label.Tinted(Theme.Muted);

        /// <summary>Shrinks before it wraps.</summary>
        public Label OneLine() => label.Set(it => it.MaxLines = 1);

        /// <summary>For text straight over the world.</summary>
        public Label Shadowed() => label.Set(it => it.HasShadow = true);
    }

    extension<T>(T control)
        where T : Control
    {
        public T Styled(ControlLooks looks) => control.Set(it => it.Looks = looks);

        /// <summary>Lets the keys press the control.</summary>
        public T OnKeys(params Key[] keys) => control.Set(it => it.Hotkeys = keys);

        /// <summary>Says what the control is for when the mouse rests on it.</summary>
        public T Explained(Phrase hint) => control.With(new Tooltip(hint));

        /// <summary>Shows on the control's hint the keys that do the same, as "Ctrl Z".</summary>
        public T HintingKeys(string keys) => control.Set(it => it.Owner.Require<Tooltip>().Keys = keys);
    }
}
