namespace Krvl.Game;

/// <summary>Every setting that the game keeps on the device: the one place that knows keys, stores and defaults.</summary>
public static class Stored
{
    // Sound, each from 0 to 1
    public static readonly Setting<float> Volume = Plain("Volume", 1f);
    public static readonly Setting<float> VolumeMusic = Plain("VolumeMusic", 0.25f);
    public static readonly Setting<float> VolumeEffects = Plain("VolumeEffects", 1f);
    public static readonly Setting<float> VolumeCar = Plain("VolumeCar", 1f);

    // Graphics. Switches are 0 for off and 1 for on.

    /// <summary>In metres.</summary>
    public static readonly Setting<float> DrawDistance = Plain("FAR", 220f);

    /// <summary>From 0 (low) to 2 (high).</summary>
    public static readonly Setting<int> Quality = Plain("Grap", 2);

    /// <summary>How many of the finest mipmaps are dropped.</summary>
    public static readonly Setting<int> TextureLimit = Plain("Texture", 1);

    /// <summary>0 for 30 frames a second, 1 for 60.</summary>
    public static readonly Setting<int> FrameRate = Plain("FPS", 0);

    /// <summary>1 once the player has picked the frame rate, which then holds while driving too.</summary>
    public static readonly Setting<int> FrameRateChosen = Plain("FPSChosen", 0);

    /// <summary>0 full, 1 three quarters, 2 half.</summary>
    public static readonly Setting<int> Resolution = Plain("Screen", 1);

    /// <summary>0 off, 1 colour curves, 2 post-processing.</summary>
    public static readonly Setting<int> ColourCorrection = Plain("COLORCOR", 1);
    public static readonly Setting<int> AntiAliasing = Plain("ACOLORCOR", 0);
    public static readonly Setting<int> FixTerrain = Plain("FixTerrain", 0);
    public static readonly Setting<int> Exhaust = Plain("Exhaust", 1);
    public static readonly Setting<int> Skybox = Plain("SkyboxEnable", 1);
    public static readonly Setting<int> FrameCounter = Plain("FPSCounter", 0);

    /// <summary>1 writes on the log where the player's truck is and where the HUD leads it: see <see cref="WayNotes"/>.</summary>
    public static readonly Setting<int> WayNotes = Plain("WayNotes", 0);

    /// <summary>From 0 to 1.</summary>
    public static readonly Setting<float> InGameQuality = Plain("qualityGraph", 0.5f);
    public static readonly Setting<int> AutomaticQuality = Plain("AutoQualityGraph", 1);

    // Controls and HUD
    public static readonly Setting<int> ControlScheme = Plain("Uprav", 0);
    public static readonly Setting<float> SteeringSpeed = Plain("RuleRez", 1.5f);
    public static readonly Setting<int> IgnoreCollision = Plain("IgnoreCollision", 1);
    public static readonly Setting<int> CameraHeightControl = Plain("CameraHeightControl", 0);
    public static readonly Setting<int> Navigation = Plain("Navigation", 1);
    public static readonly Setting<int> TranslateChat = Plain("TranslateChat", 1);
    public static readonly Setting<int> PopUpMessage = Second("PopUpMessage", 1);

    // Language

    /// <summary>A position in <see cref="Game.Language.All"/>.</summary>
    public static readonly Setting<int> Language = Plain("Lang", 0);
    public static readonly Setting<string> LanguageTable = Plain("localization", "");

    // Consent and sign-in
    public static readonly Setting<int> ConsentAnswered = Plain("result_gdpr", 0);
    public static readonly Setting<int> ConsentGiven = Plain("result_gdpr_sdk", 0);
    public static readonly Setting<int> LauncherConsent = Plain("GDPR", 0);

    /// <summary>1 by device id, 2 or 3 by game-services account; absent on the first start.</summary>
    public static readonly Setting<int> LoginKind = Plain("login", 0);
    public static readonly Setting<string> DeviceId = Plain("DeviceID", "");

    // Identity
    public static readonly Setting<string> BackendId = Second("BackendId", "");

    /// <summary>The display name as the backend holds it, with its colour prefix.</summary>
    public static readonly Setting<string> OriginalName = Second("OrigNam", "");

    /// <summary>The display name as shown, in rich text.</summary>
    public static readonly Setting<string> PlayerName = Second("PlayerNam", "");
    public static readonly Setting<string> ClanTag = Second("ClanTag", "");

    /// <summary>The clan that the garage's clan button last found the player in; empty for none.</summary>
    public static readonly Setting<string> ClanId = Second("ClanID", "");

    /// <summary>The moderator and VIP tags shown with the name.</summary>
    public static readonly Setting<string> PlayerTag = Second("tag_player", "");

    /// <summary>The moderator tag alone, restored when VIP ends.</summary>
    public static readonly Setting<string> ModeratorTag = Second("tag_playerADM", "");
    public static readonly Setting<string> VipTag = Second("tag_vip", "");

    /// <summary>The plate as shown, in rich text.</summary>
    public static readonly Setting<string> PlateText = Second("currentNumber", "");
    public static readonly Setting<string> PlateNumber = Second("currentNumb", "");
    public static readonly Setting<string> PlateColour = Second("colorNumber", "");
    public static readonly Setting<DateTime?> LastNameChange = Second<DateTime?>("LastTimeNameChange", null);

    // Balances and the chosen car
    public static readonly Setting<int> Money = Second("VM", 0);
    public static readonly Setting<int> Gold = Second("OM", 0);
    public static readonly Setting<int> Car = Second("Car", 0);
    public static readonly Setting<int> Skin = Second("Skin", 0);
    public static readonly Setting<int> Hat = Plain("car_cap", 0);
    public static readonly Setting<int> Horn = Plain("Gudok", 0);

    // Sanctions
    public static readonly Setting<int> BanHours = Plain("TIMEBAN", 0);
    public static readonly Setting<string> BanReason = Plain("BanP", "");
    public static readonly Setting<int> FilteredMessages = Second("FilteredMessages", 0);
    public static readonly Setting<int> FilteredMessagesAtLogin = Second("SavedCountMessage", 0);
    public static readonly Setting<int> NormalMessages = Second("NormalMessages", 0);

    // Rooms
    public static readonly Setting<int> Region = Plain("region", 0);

    /// <summary>Present once a region has been chosen.</summary>
    public static readonly Setting<int> RegionChosen = Plain("FirstRegion", 0);
    public static readonly Setting<int> SelectedMode = Plain("SelectedMode", 0);
    public static readonly Setting<int> OfflineMode = Second("OfflineMode", 0);
    public static readonly Setting<DateTime?> LastVoteStarted = Second<DateTime?>("LastStartedVoting", null);
    public static readonly Setting<string> Friends = Plain("friend", "");

    // Cargo, tutorial and test drive
    public static readonly Setting<int> DeliveredCargo = Second("All_gruz", 0);

    /// <summary>The pay that the delivery under way is due; no other amount is claimed.</summary>
    public static readonly Setting<int> PendingReward = Second("nagrada", 0);
    public static readonly Setting<bool> TutorialCargoDelivered = Second("TutorGruz", false);
    public static readonly Setting<int> TutorialCar = Second("CarTutor", 0);
    public static readonly Setting<int> TutorialSkin = Second("SkinTutor", 0);
    public static readonly Setting<int> TestCar = Second("CarTest", 0);
    public static readonly Setting<int> TestSkin = Second("SkinTest", 0);
    public static readonly Setting<int> TestDriveAdverts = Second("WatchedVideoTest", 0);
    public static readonly Setting<DateTime?> NextTestDrive = Second<DateTime?>("NextTestTime", null);

    // Rewards
    public static readonly Setting<DateTime?> LastGiftPanel = Second<DateTime?>("LastRewardedPanelActivate", null);
    public static readonly Setting<DateTime?> CapacityBonusGranted = Second<DateTime?>(
        "LastRewardedAddedCapacity",
        null
    );
    public static readonly Setting<DateTime?> NextGoldForWatching = Second<DateTime?>("nextGoldForWatching", null);
    public static readonly Setting<DateTime?> NextDailyReward = Second<DateTime?>("NextDailyReward", null);

    /// <summary>The day of the check-in row taken last, as the server named it; 0 before the first.</summary>
    public static readonly Setting<int> CheckInDay = Second("CheckInDay", 0);

    /// <summary>Whether the day taken last was doubled, or the server said that it can't be.</summary>
    public static readonly Setting<bool> CheckInDoubled = Second("CheckInDoubled", false);

    /// <summary>Whether the end-of-season item was given to this device's player; it is asked for once.</summary>
    public static readonly Setting<bool> SeasonEndTaken = Second("CheckingSeason27", false);
    public static readonly Setting<DateTime?> LastDailyTaskReset = Second<DateTime?>("LastResetDate", null);
    public static readonly Setting<int> SeasonCheck = Second("CheckingSeason27", 0);

    // Garage

    /// <summary>1 to ask again later, 2 never to ask again; absent until first asked.</summary>
    public static readonly Setting<int> RatePrompt = Plain("Rate", 0);
    public static readonly Setting<int> NewsShown = Plain("NewsChristmas", 0);
    public static readonly Setting<int> FreeShopBadge = Plain("PushUINewFreeShop", 0);
    public static readonly Setting<DateTime?> LastDailyBadge = Plain<DateTime?>("LastDateForDailyPush", null);

    // Community maps
    public static readonly Setting<int> UploadDay = Plain("DATE", 0);
    public static readonly Setting<int> UploadsToday = Plain("OTPRAVKA", 0);
    public static readonly Setting<string> TestMapName = Plain("TestMapName", "");

    public static Setting<int> WinchLevel(int car, int skin) => Second($"l{car}_{skin}", 0);

    public static Setting<string> WindowTint(int car, int skin) => Second($"Ton_{car}_{skin}", "");

    public static Setting<string> SuspensionHeight(int car, int skin) =>
        Second($"SuspensionHeightFix_{car}_{skin}", "");

    public static Setting<int> HornPrice(int horn) => Plain($"GudokPrice{horn}", 0);

    /// <summary>
    /// The last level of a season such as "Season33" whose prize was taken, on its paid or its free track; -1 for none.
    /// </summary>
    public static Setting<int> SeasonPrizes(string season, bool paid) => Plain(season + (paid ? "Pro" : "Def"), -1);

    /// <summary>How often the new-car panel was shown, for one car or at all.</summary>
    public static Setting<int> NewCarPanelViews(int? car = null) => Plain($"ViewCarPanel{car}", 0);

    /// <summary>Whether the reward for following "VK", "Inst", "Telegram", "TT" or "Discord" was taken.</summary>
    public static Setting<bool> Subscribed(string network) => Second("Subscribed" + network, false);

    /// <summary>Holds "1" if the player was kicked from the room within that hour of local time.</summary>
    public static Setting<string> KickMarker(DateTime when, string room) => Plain($"{when.Hour}:{when.Day}_{room}", "");

    /// <summary>A HUD button's saved "posX", "posY", "scaleX" or "scaleY".</summary>
    public static Setting<float> ButtonLayout(string button, string measure) => Plain($"{button}_{measure}", 0f);

    /// <summary>Writes both stores now. Changes are saved at the end of every frame anyway.</summary>
    public static void Save()
    {
        PlainStore.Current.Save();
        SecondStore.Current.Save();
    }

    private static Setting<T> Plain<T>(string key, T absent) => new(static () => PlainStore.Current, key, absent);

    private static Setting<T> Second<T>(string key, T absent) => new(static () => SecondStore.Current, key, absent);
}
