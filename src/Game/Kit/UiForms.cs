namespace Krvl.Game;

/// <summary>The kit's inputs. None reports the value that it is made with.</summary>
public static class UiForms
{
    private const float InputWidth = 280;

    extension(Ui)
    {
        /// <summary>A label at the left and its input at the right. The input is named after the label's key.</summary>
        public static Widget FormRow(Phrase label, Widget input, Phrase note = default)
        {
            var words = Ui.Column(Ui.Text(label)).Spaced(0).Growing();
            if (!note.IsEmpty)
                words.Add(Ui.Caption(note));
            input.MinWidth = input.Width
                ?? MathF.Max(input.MinWidth, input is Label or (Engine.Button and not Game.Dropdown) ? 0 : InputWidth);
            return Ui.Row(words, input.Named(label.Key ?? input.Owner.Name))
                .Spaced(Theme.WideGap)
                .Set(it => it.MinHeight = Theme.ControlHeight);
        }

        /// <summary>A small heading over a group of rows.</summary>
        public static Label Section(Phrase title) =>
            Ui.Caption(title).Tinted(Theme.Accent).Margined(new(0, Theme.Gap, 0, 0)).Set(it => it.Bold = true);

        public static Toggle Toggle(bool isOn = false, Action<bool>? changed = null) =>
            new Switch { IsOn = isOn }.Set(it => it.Changed += changed);

        /// <summary>A button that stays lit while it is on.</summary>
        public static Toggle ToggleButton(Phrase text, Icon? icon = null, ToggleGroup? group = null) =>
            UiButtons.Labelled(new Toggle { Group = group }, text, icon).Styled(Theme.Selectable);

        public static Slider Slider(
            float min = 0,
            float max = 1,
            float value = 0,
            Action<float>? changed = null,
            float step = 0
        ) =>
            new Slider
            {
                Min = min,
                Max = max,
                Step = step,
                Value = value,
                Height = 28,
                MinWidth = 120,
                Look = new(Radius: Theme.Corner),
            }.Set(it => it.Changed += changed);

        /// <summary>A slider with its value written beside it.</summary>
        public static Widget Readout(Slider slider, Func<float, string> format)
        {
            var readout = Ui.Strong(Phrase.Literal(format(slider.Value)))
                .OneLine()
                .Wide(60)
                .Set(it => it.TextAlign = Align.End);
            slider.Changed += value => readout.Text = format(value);
            return Ui.Row(slider.Growing(), readout);
        }

        /// <summary>A few options side by side.</summary>
        public static Segments Choice(IEnumerable<Phrase> options, int chosen = 0, Action<int>? changed = null) =>
            new Segments(options) { Index = chosen }.Set(it => it.Changed += changed);

        public static Dropdown Dropdown(IEnumerable<Phrase> options, int chosen = 0, Action<int>? changed = null) =>
            new Dropdown { Options = [.. options], Index = chosen }.Set(it => it.Changed += changed);

        /// <summary>A text field, named after its placeholder's key. More than one line makes it wrap.</summary>
        public static TextField Field(Phrase placeholder = default, int maxLength = 200, int lines = 1)
        {
            var field = new TextField
            {
                FontSize = Theme.BodyText,
                MaxLength = maxLength,
                Wraps = lines > 1,
                Looks = Theme.Field,
                Padding = new(12, 11),
                MinWidth = 120,
                Height = Theme.ControlHeight + (lines - 1) * Theme.BodyText * TextLayout.LineSpacing,
            };
            field.Placeholder.Muted().At(lines > 1 ? Dock.TopEdge : Dock.Fill).Phrase = placeholder;
            CountTowardsLimit(field);
            return field.Named(placeholder.Key ?? nameof(TextField));
        }

        /// <summary>
        /// Once the text nears the field's limit, the field says how much of it is used, in red when full, so that it
        /// never stops taking letters unannounced.
        /// </summary>
        private static void CountTowardsLimit(TextField field)
        {
            const float Near = 0.8f;
            const float Room = 52;
            var padding = field.Padding;
            var counter = field.Add(
                Ui.Caption()
                    .OneLine()
                    .Over(Dock.Right, new(0, 0, padding.Right, 0))
                    .Named("length")
                    .Untouchable()
                    .Hidden()
            );
            field.Changed += text =>
            {
                var isNear = !field.IsSecret && text.Length >= field.MaxLength * Near;
                counter.Shown = isNear;
                field.Padding = padding with { Right = padding.Right + (isNear ? Room : 0) };
                if (isNear)
                    counter.Tinted(text.Length >= field.MaxLength ? Theme.Danger : Theme.Muted).Text =
                        $"{text.Length}/{field.MaxLength}";
            };
        }
    }
}
