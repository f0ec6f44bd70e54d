#pragma warning disable RS0030 // The HUD's controls are the kit's, for what lies over the world.

namespace Krvl.Game;

/// <summary>The kit for controls that lie over the world. Each shows its key, answers to it, and is named after its binding.</summary>
public static class Hud
{
    private const float Side = 48;
    private const float CaptionedSide = 60;

    /// <summary>For a control that is held, listen to its <c>Pressed</c> and <c>Released</c>.</summary>
    public static Button Button(Binding binding, Icon icon, Phrase caption = default) =>
        Shaped(new Button(), binding, icon, caption).OnKeys(binding.Keys);

    /// <summary>A switch that stays lit while it is on.</summary>
    public static Toggle Switch(Binding binding, Icon icon, Phrase caption = default) =>
        Shaped(new Toggle(), binding, icon, caption).OnKeys(binding.Keys);

    /// <summary>A button for code that reads <see cref="Controls"/>, and so hears the binding's keys by itself.</summary>
    public static Button Feeding(Binding binding, Icon icon) =>
        Shaped(new Button(), binding, icon, default).Calling(() => binding.Button.Tap());

    /// <summary>A column on glass.</summary>
    public static Widget Panel(params IEnumerable<Widget> children) =>
        Ui.Panel(children).Styled(Theme.Glass).Padded(12);

    /// <summary>Puts a key cap on the top edge of a control.</summary>
    public static T ShowingKey<T>(this T control, params Key[] keys)
        where T : Widget => control.ShowingKey(keys, pad: null);

    /// <summary>Puts a key cap on the top edge of a control, which names the stick or trigger on a gamepad.</summary>
    public static T ShowingKey<T>(this T control, Key[] keys, PadAxis? pad)
        where T : Widget => control.Containing(new KeyCap(keys, pad).Over(Dock.Top, new(0, -9, 0, 0)));

    private static T Shaped<T>(T control, Binding binding, Icon icon, Phrase caption)
        where T : Control
    {
        var side = caption.IsEmpty ? Side : CaptionedSide;
        (control.Layout, control.Packing, control.Gap) = (Layout.Column, Align.Centre, 1);
        control.Sized(side, side).Padded(new(3, 6, 3, 0)).Styled(Theme.Floating).Add(Ui.Icon(icon, 24));
        if (!caption.IsEmpty)
            control.Add(Ui.Strong(caption).Centred().OneLine()).FontSize = 11;
        return control.ShowingKey(binding.Keys).Named(binding.Name).Explained(binding.Name);
    }
}
