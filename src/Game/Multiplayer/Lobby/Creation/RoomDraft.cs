namespace Krvl.Game;

/// <summary>The choices for a new free ride, and the rules that bound them. It lasts for one visit to the garage.</summary>
public sealed class RoomDraft
{
    public const int FewestPlayers = 4;
    public const int OrdinaryCap = 10;
    public const int VipCap = 20;

    /// <summary>Only players with more deliveries than this may name a room.</summary>
    public const int DeliveriesBeforeNaming = 50;

    /// <summary>The name for those who may not choose one.</summary>
    private string namedRoom = RoomSetups.Numbered("Room", 50_000);

    /// <summary>A match waits for more than a handful.</summary>
    public const int FewestInMatch = 6;

    public RoomDraft() => Name = namedRoom;

    /// <summary>Raised when the name or the right to change it has changed, other than by typing.</summary>
    public event Action? NamingChanged;

    public static int Cap =>
        admin ? RoomLimits.Players
        : GameManager.instance.VIP ? VipCap
        : OrdinaryCap;

    public string Name { get; set; }
    public string Password { get; set; } = "";
    public MapDefinition Map { get; set; } = FreeRideMode.QuickMatchMap;

    /// <summary>
    /// The mode chosen in the garage: free ride on the <see cref="Map"/>, or a match in its own arena. A mode that plays
    /// in a scene of its own rather than on a map, as the player maps do on a downloaded file, makes its rooms elsewhere,
    /// so with it chosen the form makes a free-ride room.
    /// </summary>
    public ModeDefinition Mode =>
        ModeCatalogue.Chosen is var chosen && (chosen.PlaysIn is null || chosen.Lobby is not null)
            ? chosen
            : FreeRideMode.Mode;

    /// <summary>One of the times of <see cref="RoomSky"/>.</summary>
    public int Day { get; set; } = RoomSky.AlwaysDay;
    public bool isWeather { get; set; } = true;
    public bool micro_on { get; set; } = true;

    /// <summary>How many players the room will hold.</summary>
    public int players_count
    {
        get => Math.Min(field, Cap);
        set => field = Math.Clamp(value, FewestPlayers, Cap);
    } = 6;

    /// <summary>The player's deliveries; -1 until the server has said.</summary>
    public int gruzov { get; private set; } = -1;

    public bool MayBeNamed => gruzov > DeliveriesBeforeNaming && !GameManager.instance.isBlockRoom;

    private static bool admin => Moderation.IsStaffTag(Stored.PlayerTag.Value);

    public void SetGruz(int deliveries)
    {
        Stored.DeliveredCargo.Value = gruzov = deliveries;
        NamingChanged?.Invoke();
    }

    public void SuggestAnotherName()
    {
        Name = namedRoom = RoomSetups.Numbered("Room");
        NamingChanged?.Invoke();
    }

    public RoomSetup ToSetup()
    {
        var isMatch = Mode.Lobby is not null;
        var (players, map) = isMatch
            ? (Math.Max(players_count, FewestInMatch), Mode.NewRoom.Map)
            : (players_count, Map);
        var setup = RoomSetups.Of(CleanName(), players, Mode, map, Day) with { Password = Password };
        setup.Properties[RoomKeys.Weather] = isWeather ? 1 : 0;
        setup.Properties[RoomKeys.Voice] = micro_on.ToString();
        if (!isMatch)
            setup.Properties[RoomKeys.Host] = GameManager.instance.playerID;
        return setup;
    }

    private string CleanName()
    {
        var name = MayBeNamed ? FilterInputField.Instance.Filter(Name).Trim() : namedRoom;
        return name.Length > 0 ? name : RoomSetups.Numbered("Room_");
    }
}
