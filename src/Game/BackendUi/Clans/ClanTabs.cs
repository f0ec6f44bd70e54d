namespace Krvl.Game;

/// <summary>The pages of the clan windows: the clan window shows all but the search, the no-clan window the first three.</summary>
public enum ClanTabType
{
    GENERAL = 0,
    INVITATIONS = 1,
    SEARCH = 2,
    MEMBERS = 3,
    CHAT = 4,
}

/// <summary>A page of the clan window, told which clan to show before it is shown; it loads it each time it is.</summary>
public interface ISetClan
{
    string ClanID { get; }

    void SetClanID(string clanID);
}

/// <summary>How a clan's name and tag are drawn: as the players wrote them, in the clan's colour.</summary>
public static class ClanLook
{
    /// <summary>The clan's colour, or the colour that a new clan gets when the record has none that can be read.</summary>
    public static Colour ColourOf(ClanInfo clan) =>
        ClanLevels.IsColour(clan.JSON.Color)
            ? Colour.Hex(Convert.ToUInt32(clan.JSON.Color, 16))
            : Colour.Hex(Convert.ToUInt32(ClanLevels.DefaultColour, 16));

    public static string Number(int count) => count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Tag(string groupName) => $"[{groupName}]";

    /// <summary>The tag and the full name on one line, as the clans' cards and invitations show them.</summary>
    public static string TagAndName(ClanInfo clan) =>
        clan.FullName.Length > 0 ? $"{Tag(clan.GroupName)} {clan.FullName}" : Tag(clan.GroupName);

    /// <summary>A label that shows what a player wrote, in a colour.</summary>
    public static Label Paint(this Label label, string text, Colour colour)
    {
        label.Text = text;
        label.Colour = colour;
        return label;
    }
}
