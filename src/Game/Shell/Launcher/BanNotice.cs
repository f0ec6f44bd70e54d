using System.Globalization;

namespace Krvl.Game;

/// <summary>What the launcher's ban panel says.</summary>
/// <param name="BanID">The line that the player copies when writing to support.</param>
public sealed record BanNotice(string BanID, string BanReason)
{
    /// <summary>The last account that was loaded on this device; a refused login doesn't tell whose it was.</summary>
    private static string LastAccount => $"_{Stored.BackendId.Value} {Stored.OriginalName.Value}";

    public static BanNotice ForMarker() => new(LastAccount, Reason(BanMarker.Reason) + Until("").TrimEnd());

    public static BanNotice ForDevice(string playerId) =>
        new(playerId + LastAccount, Reason($"{BanMarker.Reason} (2)") + Until(Translations.Text("ban_permanent")));

    /// <param name="reasons">Each with its end times in ISO 8601; a ban without one never ends. The last is shown.</param>
    public static BanNotice ForAccount(IReadOnlyDictionary<string, List<string>> reasons, bool withAccountId = true)
    {
        var identity = withAccountId ? LastAccount : $" {Stored.OriginalName.Value}";
        if (reasons.Count == 0)
            return new(identity, Translations.Text("ban_no_details"));
        var (reason, ends) = reasons.Last();
        var times =
            ends.Count == 0
                ? [Translations.Text("ban_permanent")]
                : ends.Select(LocalTime).TakeWhile(time => time is not null);
        return new(identity, Reason(reason) + string.Concat(times.Select(time => Until(time!))));
    }

    private static string Reason(string reason) => Translations.Text("ban_reason", reason);

    private static string Until(string end) => " \n" + Translations.Text("ban_until", end);

    private static string? LocalTime(string iso)
    {
        if (!DateTimeOffset.TryParse(iso, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var end))
            return null;
        var options = Application.Current.Options;
        var local = TimeZoneInfo.ConvertTime(end, options.Time.LocalTimeZone);
        return string.Create(options.SystemLanguage, $"{local:T} {local:d}");
    }
}
