namespace Krvl.Game;

/// <summary>One place on a player board: the place, the avatar, the name and the value; the viewer's own row stands out.</summary>
public class LeaderboardUser : Component, IScrollableItem<PlayerLeaderboardEntry>
{
    public const float Height = 56;

    private readonly PlaceDrawer Place = new();
    private readonly Avatar Avatar = Ui.Avatar(size: 36);
    private readonly Label DisplayName = Ui.Name().Growing();
    private readonly Label Value = Ui.Strong().OneLine();
    private readonly Picture unit = Ui.Icon(Icons.StarFilled, 18).Tinted(Theme.Muted);

    public LeaderboardUser() =>
        Root = Ui.ListRow(Place.Root, Avatar, DisplayName, Ui.Row(unit, Value).Spaced(6))
            .Named(nameof(LeaderboardUser))
            .With(this);

    public Widget Root { get; }

    /// <summary>What the board counts, beside each value.</summary>
    public Icon Unit
    {
        get => unit.Icon!;
        set => unit.Icon = value;
    }

    public void Display(PlayerLeaderboardEntry item) =>
        Draw(
            item.Position,
            item.DisplayName,
            item.StatValue,
            item.BackendId == QuibModule.Get<QuibProfile>().PlayerID,
            item.AvatarUrl
        );

    /// <param name="avatar">The player's choice of the game's avatars; a clan, which has none, shows its initial.</param>
    protected void Draw(int position, string name, int value, bool isOwn, string avatar = "")
    {
        var plain = ColouredName.Plain(name);
        // Who has nothing yet has no place to win a cup for, as a friend who has not delivered this week.
        if (value > 0)
            Place.Draw(position);
        else
            Place.Unranked();
        Avatar.Present(plain, avatar);
        ChatMessageRow.NameOf(name, DisplayName);
        Value.Text = MoneyChip.Format(value);
        (DisplayName.Bold, Value.Bold) = (isOwn, isOwn);
        Root.Look = isOwn ? Theme.Card with { Border = Theme.Accent, BorderWidth = 2 } : Theme.Card;
    }
}

/// <summary>One clan on the clan board.</summary>
public sealed class LeaderboardClan : LeaderboardUser, IScrollableItem<ClanLeaderboardEntry>
{
    public void Display(ClanLeaderboardEntry item) =>
        Draw(
            item.Position,
            item.ClanName,
            item.StatValue,
            item.CurrentClanId.Length > 0 && item.CurrentClanId == item.ClanId
        );
}

/// <summary>A cup for each of the first places, and the number for the rest.</summary>
public sealed class PlaceDrawer
{
    private const float Width = 44;

    private static readonly Colour[] Cups = [Theme.Gold, Colour.Hex(0xC9D1DB), Colour.Hex(0xD08A4E)];

    private readonly Label PlaceText = Ui.Strong().OneLine().Centred();
    private readonly Picture[] Places =
    [
        .. Cups.Select(cup => Ui.Icon(Icons.Trophy, 24).Tinted(cup).At(Dock.Centre).Hidden()),
    ];

    public PlaceDrawer() => Root = Ui.Stack([.. Places, PlaceText.At(Dock.Centre)]).Wide(Width);

    public Widget Root { get; }

    /// <summary>Counts from 0 for the first place.</summary>
    public void Draw(int place)
    {
        Clear();
        if (place < Places.Length && place >= 0)
            Places[place].Show();
        else
            PlaceText.Text = (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>No cup and no number, but a dash.</summary>
    public void Unranked()
    {
        Clear();
        PlaceText.Text = "–";
    }

    public void Clear()
    {
        foreach (var marker in Places)
            marker.Hide();
        PlaceText.Text = "";
    }
}
