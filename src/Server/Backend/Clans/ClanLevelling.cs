namespace Krvl.Server;

/// <summary>A clan's level, which its leader raises with the clan's points and their own gold, and its colour.</summary>
[Feature]
public sealed class ClanLevelling(Caller caller, Clans clans, Statistics statistics, Wallets wallets)
{
    public sealed record Colouring(string ClanID, string? Color = null);

    /// <summary>Raises the clan one level. The points stay the clan's; only the gold is spent.</summary>
    [ServerFunction(ScriptFunctions.UpdateClanLevel)]
    public async Task<int> Raise(Clans.Choice choice)
    {
        var clan = await clans.Led(choice.ClanID);
        var next = ClanLevels.Above(clan.Level)
            ?? throw Refusal.AgainstRules($"A clan's last level is {ClanLevels.Last}.");
        if (await statistics.Value(clan.Id, QuibConstants.ClanStatisticKey) < next.Points)
            throw Refusal.AgainstRules($"The clan needs {next.Points} points for level {next.Level}.");
        await wallets.Debit(caller.Id, Currencies.Gold, next.Price, $"Clan {clan.Id} to level {next.Level}");
        clan.Level = next.Level;
        return clan.Level;
    }

    [ServerFunction(ScriptFunctions.UpdateClanColor)]
    public async Task Paint(Colouring colouring)
    {
        var clan = await clans.Led(colouring.ClanID);
        if (clan.Level < ClanLevels.ColourLevel)
            throw Refusal.AgainstRules($"A clan chooses its colour from level {ClanLevels.ColourLevel}.");
        clan.Colour = ClanLevels.IsColour(colouring.Color)
            ? colouring.Color!.ToUpperInvariant()
            : throw Refusal.Malformed("A clan's colour is six hex digits.");
    }
}
