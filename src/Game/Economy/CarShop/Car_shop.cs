namespace Krvl.Game;

/// <summary>
/// Browsing, buying and choosing cars. Browsing changes nothing: the stored "Car" and "Skin", with which the player
/// enters rooms, change only when an owned skin is chosen. <see cref="ShopScreen"/> shows it.
/// </summary>
public sealed class Car_shop(Showroom showroom) : Component
{
    private readonly GameManager game = GameManager.instance;

    /// <summary>Raised when anything that the shop shows may have changed.</summary>
    public event Action? Refreshed;

    public static Car_shop? instance => Shared<Car_shop>.Value;

    /// <summary>The stand with the car that is shown, which the workshop tries its changes on.</summary>
    public Showroom Showroom => showroom;

    public int car_select { get; private set; }
    public int skin_select { get; private set; }

    /// <summary>Whether the shop view is up, in place of the garage's menu.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whether a purchase or a check is waiting for the server.</summary>
    public bool IsBusy { get; private set; }

    public cars_info Car => game.Cars[car_select];
    public skin_info Skin => Car.skins[skin_select];

    /// <summary>Money for an advert.</summary>
    public static void add_mo_rek() => AdsManager.instance.video();

    /// <summary>The tutorial's truck for an advert.</summary>
    public static void AdsTutorUral() => AdsManager.instance.RewardUral();

    public static bool CanAfford(skin_info skin) => (skin.rm ? Stored.Gold : Stored.Money).Value >= skin.price;

    public void OpenShop() => Browse(car_select, skin_select);

    /// <summary>Looks at another car, in the same skin if it has one of that number.</summary>
    public void Changed(int car)
    {
        if (game.Cars.ElementAtOrDefault(car) is { } found)
            Browse(car, skin_select < found.skins.Count ? skin_select : 0);
        else
            Log.Warning("Авто не существует!");
    }

    public void selectSkin(int skin) => Browse(car_select, skin);

    /// <summary>Opens the shop on a car, in its first skin.</summary>
    public void LookAt(int car) => Browse(car, 0);

    /// <summary>The next skin.</summary>
    public void r() => selectSkin((skin_select + 1) % Car.skins.Count);

    /// <summary>The previous skin.</summary>
    public void l() => selectSkin((skin_select + Car.skins.Count - 1) % Car.skins.Count);

    /// <summary>Leaves the shop view, and shows the stored choice again.</summary>
    public void Garage()
    {
        (car_select, skin_select, IsOpen) = (Stored.Car.Value, Stored.Skin.Value, false);
        UpdateSkin();
    }

    /// <summary>The one button: chooses an owned skin, or asks whether to buy another.</summary>
    public void Buy_cars()
    {
        if (Skin.buyed)
            CheckThenBuy(isConfirmed: false);
        else
            Ui.Confirm("shop_confirm_title", ShopTexts.Question(Car, skin_select), "kuplen1", () =>
                CheckThenBuy(isConfirmed: true)
            );
    }

    /// <summary>Reads belongings and balances again, after a reward that granted some.</summary>
    public void UpdateGarageFromBackend() => game.Inventory.proverka_cars();

    protected override void OnCreated()
    {
        Shared<Car_shop>.Value = this;
        if (game.isFirstLoginDevice || game.SelectedSkin is null)
            (Stored.Car.Value, Stored.Skin.Value, game.isFirstLoginDevice) = (0, 0, false);
        (car_select, skin_select) = (Stored.Car.Value, Stored.Skin.Value);
        game.Inventory.Changed += updateGarage;
        game.Wallet.Changed += UpdateSkin;
        updateGarage();
    }

    protected override void OnDestroyed()
    {
        game.Inventory.Changed -= updateGarage;
        game.Wallet.Changed -= UpdateSkin;
    }

    /// <summary>Takes over winch levels and a VIP's access to skins.</summary>
    private void updateGarage()
    {
        foreach (var (carIndex, car) in game.Cars.Index())
        foreach (var (skinIndex, skin) in car.skins.Index())
        {
            skin.winchLength = Stored.WinchLevel(carIndex, skinIndex).Value;
            skin.buyed |= game.VIP && skin.VIPAccess;
        }
        UpdateSkin();
    }

    private void Browse(int car, int skin)
    {
        (car_select, skin_select, IsOpen) = (car, skin, true);
        UpdateSkin();
    }

    private void UpdateSkin()
    {
        showroom.Present(car_select, skin_select, IsOpen);
        Refreshed?.Invoke();
    }

    /// <summary>What is owned is read afresh first, so that nothing is bought twice or driven without the right.</summary>
    private void CheckThenBuy(bool isConfirmed)
    {
        SetBusy(true);
        game.Inventory.proverka_cars(
            WhileAlive(() => Buy_car(isConfirmed)),
            WhileAlive(() => Fail("shop_unreachable"))
        );
    }

    private void Buy_car(bool isConfirmed)
    {
        if (Skin.buyed)
        {
            (Stored.Car.Value, Stored.Skin.Value, IsBusy) = (car_select, skin_select, false);
            Log.Info("vibor");
            Garage();
        }
        else if (isConfirmed)
            Purchase(Skin, $"{Car.name}_skin{skin_select}");
        else
            // A VIP's access has run out since the button was drawn; that is no consent to pay.
            SetBusy(false);
    }

    private void Purchase(skin_info skin, string analyticsName)
    {
        Log.Info($"Price: {skin.price} car {skin.ItemId}");
        // The module announces the new skin and the balance that is left, and the game's mirror follows.
        QuibModule.Get<QuibItems>().PurchaseItem(skin.ItemId, skin.Currency, skin.price, OnBought);

        void OnBought(QuibPurchaseItemResult result)
        {
            if (!result.IsSuccess)
            {
                Log.Warning($"{skin.ItemId} was not bought: {result.Error.Message}");
                if (IsAlive)
                    Fail("shop_refused");
                return;
            }
            AnalyticsManager.instance.PurschaceCar(analyticsName, skin.price);
            if (!IsAlive)
                return;
            SetBusy(false);
            Ui.Toast("shop_bought", Icons.Done, Theme.Money);
            if (PanelRate.IsDue)
                new PanelRate().Root.ShowOnce();
        }
    }

    private void Fail(Phrase reason)
    {
        SetBusy(false);
        Ui.ErrorToast(reason);
    }

    private void SetBusy(bool isBusy)
    {
        IsBusy = isBusy;
        Refreshed?.Invoke();
    }
}
