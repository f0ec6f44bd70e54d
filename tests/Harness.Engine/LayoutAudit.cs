namespace Krvl.Harness;

/// <summary>Looks over the current application's screen for text that is missing, cut off or overlapping.</summary>
public static class LayoutAudit
{
    /// <summary>Units by which a line's box may stick out without any ink doing so.</summary>
    private const float Slack = 2.5f;

    /// <summary>One line for each fault, in the current language.</summary>
    public static List<string> Run()
    {
        var labels = WidgetSearch
            .Exposed()
            .OfType<Label>()
            .Where(label => label.Text.Length > 0 && WidgetSearch.IsOpaque(label))
            .ToList();
        return [.. labels.SelectMany(FaultsOf), .. Overlaps(labels)];
    }

    /// <summary>Labels that are bound to keys follow each language in turn; the current one is put back.</summary>
    public static List<string> InEveryLanguage()
    {
        var (current, faults) = (Translations.Current.Table, new List<string>());
        foreach (var table in Directory.GetDirectories(ResourceFiles.Locate("Localization")).Select(Path.GetFileName))
        {
            Speak(table!);
            faults.AddRange(Run().Select(fault => $"{table}: {fault}"));
        }
        Speak(current ?? Translations.FallbackTable);
        return faults;
    }

    private static void Speak(string table)
    {
        Translations.Current.Choose(table);
        // Reading a label makes it follow the language, without a frame in which the game could move on.
        foreach (var label in Scenes.Active<Label>())
            _ = label.Text;
    }

    private static IEnumerable<string> FaultsOf(Label label)
    {
        if (label.Text.Contains("[ERROR KEY", StringComparison.Ordinal))
            yield return $"{label.Text} has no translation.";
        if (label is { Phrase.Key: not null, Lines: { BreaksAWord: true } or { IsElided: true } })
            yield return $"\"{label.PlainText}\" has a word cut in two.";
        var ink = Ink(label);
        var holders = WidgetSearch.Around(label).TakeWhile(widget => widget is not ScrollView).ToList();
        var floating = holders.FindIndex(widget => widget.Floats || widget.Offset != Vector2.Zero);
        foreach (var holder in floating < 0 ? holders : [.. holders[..(floating + 1)], .. holders.OfType<Canvas>()])
        {
            if (Vector2.Distance(ink.Intersect(holder.WindowArea).Size, ink.Size) <= 1)
                continue;
            yield return $"\"{label.PlainText}\" does not fit in {holder}.";
            break;
        }
    }

    private static IEnumerable<string> Overlaps(List<Label> labels)
    {
        var shown = labels.ConvertAll(label => (Label: label, Ink: VisibleInk(label)));
        return from first in shown.Index()
            from second in shown.Skip(first.Index + 1)
            where first.Item.Label.Canvas == second.Label.Canvas && !first.Item.Ink.Intersect(second.Ink).IsEmpty
            select $"\"{first.Item.Label.PlainText}\" overlaps \"{second.Label.PlainText}\".";
    }

    private static Rect Ink(Label label) => label.TextArea.Inset(new Insets(0.5f, Slack)).Transformed(label.ToWindow);

    private static Rect VisibleInk(Label label) =>
        WidgetSearch
            .Around(label)
            .Where(widget => widget.Clips)
            .Aggregate(Ink(label), (ink, mask) => ink.Intersect(mask.WindowArea));
}
