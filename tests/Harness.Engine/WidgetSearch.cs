using Xunit.Sdk;

namespace Krvl.Harness;

/// <summary>Finds shown widgets of the current application by name, by their label's key or by their text.</summary>
public static class WidgetSearch
{
    /// <summary>The shown widgets that no dialog lies over, from the top canvas down.</summary>
    public static IEnumerable<Widget> Exposed()
    {
        var tree = WidgetTree.Current;
        tree.Settle();
        return tree.Canvases.Reverse().Where(tree.IsExposed).SelectMany(Within).ToList();
    }

    public static IEnumerable<Widget> Within(Widget widget) =>
        widget.Children.ToArray().SelectMany(Within).Prepend(widget);

    public static IEnumerable<Widget> Around(Widget widget) =>
        widget.Parent is { } parent ? Around(parent).Prepend(widget) : [widget];

    /// <summary>
    /// The best match that is, or lies on, a <typeparamref name="T"/>. Of several, <paramref name="near"/> picks the one
    /// that shares the smallest container with another widget, such as the button in a certain row.
    /// </summary>
    public static T? Find<T>(string what, string? near = null)
        where T : Widget
    {
        var neighbours = near is null ? [] : Around(Require<Widget>(near)).ToList();
        return Exposed()
            .Where(widget => Matches(widget, what))
            .Select(widget => Around(widget).OfType<T>().FirstOrDefault() ?? OnlyOneWithin<T>(widget))
            .OfType<T>()
            .OrderByDescending(widget => Around(widget).Count(neighbours.Contains))
            .FirstOrDefault();
    }

    public static T Require<T>(string what, string? near = null)
        where T : Widget =>
        Find<T>(what, near)
        ?? throw new XunitException($"{WhyNot(what, typeof(T))} The screen says: {string.Join(" | ", Texts())}");

    public static IEnumerable<string> Texts() =>
        Exposed()
            .Where(IsOpaque)
            .Select(widget => (widget as Label)?.PlainText ?? (widget as TextField)?.Text ?? "")
            .Where(text => text.Length > 0);

    public static bool IsOpaque(Widget widget) => Around(widget).All(each => each.Opacity > 0);

    private static T? OnlyOneWithin<T>(Widget widget) =>
        widget is not Canvas && Within(widget).OfType<T>().ToList() is [var only] ? only : default;

    private static bool Matches(Widget widget, string what) =>
        widget.Owner.Name == what || (widget is Label label && (label.Phrase.Key == what || label.PlainText == what));

    private static string WhyNot(string what, Type kind)
    {
        var all = Scenes
            .Roots.SelectMany(root => root.AllBelow<Widget>())
            .Where(widget => Matches(widget, what))
            .ToList();
        return all.Count == 0 ? $"There is no \"{what}\"."
            : all.Exists(WidgetTree.Current.IsExposed) ? $"\"{what}\" is not a {kind.Name}."
            : all.Exists(widget => widget.IsActive) ? $"\"{what}\" is covered by a dialog."
            : $"\"{what}\" is hidden.";
    }
}
