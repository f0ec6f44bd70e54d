namespace Krvl.Game;

/// <summary>
/// What the game knows for the whole run: the cars, who is playing, and what the server has switched on. The work is
/// done by the parts that it holds: <c>GameManager.instance.Earnings.AddMoney(…)</c>.
/// </summary>
public sealed class GameManager : TickBehaviour
{
    private const float ChatPause = 5;

    public GameManager()
    {
        Wallet = new(this);
        Earnings = new(this);
        Statistics = new(this);
        Tasks = new(this);
        Inventory = new(this);
        Identity = new(this);
        Moderation = new(this);
    }

    public static GameManager instance =>
        Shared<GameManager>.Value ?? throw new InvalidOperationException("The game has not been installed.");

    public Wallet Wallet { get; }
    public Earnings Earnings { get; }
    public PlayerStatistics Statistics { get; }
    public DailyTaskQueue Tasks { get; }
    public InventoryCache Inventory { get; }
    public PlayerIdentity Identity { get; }
    public Moderation Moderation { get; }
    public TitleFlags Flags { get; } = new();

    /// <summary>The stored "Car" is an index into this, and "Skin" into that car's skins.</summary>
    public IReadOnlyList<cars_info> Cars { get; } = [.. CarOffers.All.Select(offer => new cars_info(offer))];

    public IEnumerable<skin_info> AllSkins => Cars.SelectMany(car => car.skins);

    /// <summary>The skin that the stored numbers name; null if they name none.</summary>
    public skin_info? SelectedSkin =>
        Cars.ElementAtOrDefault(Stored.Car.Value)?.skins.ElementAtOrDefault(Stored.Skin.Value);

    // The account, filled in by the launcher.
    public string playerID = "";
    public string clanID = "";
    public EntityKey? entityKey;
    public bool isRus;
    public bool isFirstLoginDevice;
    public bool VIP;

    /// <summary>The account holds the marker without which a VIP pass is not believed.</summary>
    public bool VIP_check;

    /// <summary>In UTC.</summary>
    public DateTime vipEndTimer;

    /// <summary>The paid battle pass is active.</summary>
    public bool BP_PRO;

    /// <summary>The battle pass's running season, as the server said at login.</summary>
    public SeasonInfo Season = SeasonPass.FirstSeason;

    /// <summary>Mirrors of gold, money and battle-pass experience; see <see cref="Wallet"/>.</summary>
    public int OM,
        VM,
        BP_Exp;

    // First visits and the tutorial
    public bool FirstLogin = true,
        FirstLogin1 = true;
    public bool FirstTutorial,
        completeTutorial;

    // Rewards
    public bool giftPanelReady,
        giftPanelComplete;
    public bool goldForWatching;

    /// <summary>In local time.</summary>
    public DateTime nexGoldForWatchingTime;
    public bool isSubsVk,
        isSubsDisc,
        isSubsTT,
        isSubsTelegram;
    public int openedCasesToday;

    // Sanctions, which last until the next login.
    public bool isBlockRoom,
        isBlockChat,
        isIgnoreCollision,
        isIgnoreCollisionBan;

    /// <summary>Seconds until the player may send another chat message.</summary>
    public float timerForBlockChat = ChatPause;

    /// <summary>Whether every car carries more for a while; see <see cref="AddCapacityForAllCars"/>.</summary>
    public bool addedCapacity { get; private set; }

    public void setTimeOut(float seconds) => timerForBlockChat = seconds;

    public void CompleteTutorial() => (FirstTutorial, completeTutorial) = (false, true);

    /// <summary>Leaves the room if the player has no right to the car that they came in.</summary>
    public void CheckBuyedCar()
    {
        if (SelectedSkin is not { buyed: true } && !VIP && Rooms.Leave())
            Ui.ErrorToast("car_not_owned");
    }

    public void AddCapacityForAllCars() => SetCapacityBonus(true);

    public void SubtractCapacityForAllCars() => SetCapacityBonus(false);

    /// <summary>Loads what a login needs beside the account: the flags, a running capacity bonus and today's tasks.</summary>
    public void vers()
    {
        Flags.Read();
        if (Stored.CapacityBonusGranted.Value + CapacityBonus.Duration > Clock.Now)
            AddCapacityForAllCars();
        Tasks.LoadToday();
        isFirstLoginDevice |= IsFirstLogin();
    }

    /// <summary>True the first time that it is asked on a device.</summary>
    public bool IsFirstLogin()
    {
        var isFirst = Stored.DeviceId.Value != Qwerty123.DeviceFingerprint;
        Stored.DeviceId.Value = Qwerty123.DeviceFingerprint;
        return isFirst;
    }

    /// <summary>Forgets what belonged to the last login, so that nothing of one account is handed to the next.</summary>
    public void ForgetAccount()
    {
        (playerID, clanID, entityKey) = ("", "", null);
        VIP = VIP_check = BP_PRO = FirstTutorial = completeTutorial = false;
        giftPanelReady = giftPanelComplete = goldForWatching = false;
        isSubsVk = isSubsDisc = isSubsTT = isSubsTelegram = false;
        isBlockRoom = isBlockChat = isIgnoreCollision = isIgnoreCollisionBan = false;
        OM = VM = BP_Exp = openedCasesToday = 0;
        Season = SeasonPass.FirstSeason;
        (vipEndTimer, nexGoldForWatchingTime) = (Clock.UtcNow, Clock.Now);
        SubtractCapacityForAllCars();
        Inventory.Forget();
        Moderation.Forget();
        Tasks.Forget();
        Flags.HasSeasonalPrize = false;
    }

    /// <summary>Makes the backend's modules and this state one mirror of the account. Done once, for the game's client.</summary>
    internal void Follow(QuibClient client)
    {
        Wallet.Follow(client.Get<QuibCurrency>());
        Inventory.Follow(client.Get<QuibInventory>());
    }

    protected override void OnCreated()
    {
        Shared<GameManager>.Value ??= this;
        ForgetAccount();
        if (Application.Current.Find<QuibClient>() is { } client)
            Follow(client);
    }

    protected override void Run()
    {
        Statistics.CountPlayingTime(Clock.Delta);
        Earnings.CoolDown(Clock.Delta);
        if (timerForBlockChat > 0)
            timerForBlockChat -= Clock.Delta;
    }

    private void SetCapacityBonus(bool isOn)
    {
        if (isOn == addedCapacity)
            return;
        addedCapacity = isOn;
        foreach (var skin in AllSkins)
            skin.added_power.added_capacity += isOn ? CapacityBonus.Units : -CapacityBonus.Units;
    }
}
