/*
 * Turns what Administration returns into text for the console. Each method is static, changes
 * nothing and only returns a string, which AdminCommand prints. Players, codes, links, flags and
 * events take a line each, while Summary spreads one player over several; Lines joins them with
 * the platform's line break.
 */
namespace Krvl.Server;

/// <summary>The texts that "./serve admin" prints.</summary>
public static class AdminReports
{
    /// <summary>
    /// Counted in characters. A flag's value of 80 is shown whole; one of 81 is cut to its first 80
    /// with "..." after them.
    /// </summary>
    private const int LongestValueShown = 80;

    public static string Players(List<Player> players) => players is [] ? "Nobody found." : Lines(players.Select(Line));

    /// <summary>
    /// Six fixed lines, then one for each complaint: a player with two gets eight. Only the
    /// complaints' comments go through Printable.
    /// </summary>
    public static string Summary(PlayerSummary player) =>
        Lines([
            Line(player.Account),
            $"Tag: {player.Tag}",
            $"VIP: {(player.IsVip ? "yes" : "no")}",
            $"Balances: {string.Join(", ", player.Balances.Select(balance => $"{balance.Value} {balance.Key}"))}",
            $"Items: {string.Join(", ", player.Items.Select(item => item.ItemId))}",
            $"Statistics: {string.Join(", ", player.Statistics.Select(each => $"{each.StatisticName} {each.Value}"))}",
            .. player.Complaints.Select(each =>
                $"Reported {each.Filed:u} by {each.ReporterId}: {Printable(each.Comment)}"
            ),
        ]);

    /// <summary>
    /// A code reads like "GIFT 100 VM, 5 OM, Ferret_skin1; redeemed 3 of 10; no expiry". The last
    /// piece is empty unless the code is retired, and TrimEnd takes off the space that Join leaves
    /// before it.
    /// </summary>
    public static string PromoCodes(List<PromoCode> codes) =>
        codes is []
            ? "No promo codes."
            : Lines(
                codes.Select(code =>
                    string.Join(
                            " ",
                            code.Code,
                            $"{code.Money} VM, {code.Gold} OM{string.Concat(code.Items.Select(item => ", " + item))};",
                            $"redeemed {code.Redeemed}{(code.Uses is { } uses ? $" of {uses}" : "")};",
                            code.Expires is { } expires ? $"expires {expires:u}" : "no expiry",
                            code.Retired ? "(retired)" : ""
                        )
                        .TrimEnd()
                )
            );

    /// <summary>
    /// Sorted because a dictionary promises no order, so that two runs can be compared.
    /// </summary>
    public static string Links(Dictionary<string, Uri> links) =>
        links.Count == 0
            ? "No page has an address on this server."
            : Lines(
                links.OrderBy(link => link.Key, StringComparer.Ordinal).Select(link => $"{link.Key} = {link.Value}")
            );

    public static string Flags(IEnumerable<KeyValuePair<string, string>> flags) =>
        Lines(
            flags
                .OrderBy(flag => flag.Key, StringComparer.OrdinalIgnoreCase)
                .Select(flag =>
                    $"{flag.Key} = {(flag.Value.Length > LongestValueShown ? flag.Value[..LongestValueShown] + "..." : flag.Value)}"
                )
        );

    /// <summary>Each event's flag and season.</summary>
    public static string Events(Dictionary<string, string> flags, Dictionary<string, EventSeason> seasons) =>
        Lines(
            FlagNames.Events.Select(flag =>
                FormattableString.Invariant(
                    $"{flag} = {flags.GetValueOrDefault(flag, "off")}{(seasons.TryGetValue(flag, out var season) ? $", from {season.Starts:u} until {season.Ends:u}" : ", at any date")}"
                )
            )
        );

    /// <summary>
    /// The reason, not the end date, decides whether a ban is shown: without a reason there is
    /// none, and a reason without an end reads "for good".
    /// </summary>
    private static string Line(Player player)
    {
        var ban = player.BanReason is null
            ? ""
            : $"  banned {(player.BannedUntil is { } end ? $"until {end:u}" : "for good")}: {player.BanReason}";
        return $"{player.Id}  {player.DisplayName}  {player.Role}  last login {player.LastLogin:u}{ban}";
    }

    /// <summary>A player's own words must not steer the operator's terminal.</summary>
    private static string Printable(string text) =>
        string.Concat(text.Select(letter => char.IsControl(letter) ? ' ' : letter));

    private static string Lines(IEnumerable<string> lines) => string.Join(Environment.NewLine, lines);
}
