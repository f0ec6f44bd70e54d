namespace Krvl.Game;

/// <summary>The ways out for the player's car when it has run dry, is stuck, is under water, or has burnt in lava.</summary>
internal sealed class RecoveryOffers : Component
{
    private const float StuckOfferSeconds = 5;

    /// <summary>Km/h from which a car that has stood for long is pulling away rather than stuck.</summary>
    private const float PullingAway = 8;

    private const float BaseAdvertChance = 6 / 14f;

    /// <summary>Metres to which the way to the nearest fuel is rounded, so that the notice is not rewritten at every turn of a wheel.</summary>
    private const int FuelDistanceStep = 10;

    private readonly OffroadCarController control;
    private readonly Notice Panel_benz;
    private readonly Notice stuck;
    private readonly Notice UnderwaterWarning;
    private readonly Dialog LavaWarning;

    /// <summary>They lead nowhere until the car has left a trail.</summary>
    private readonly Button[] backToSavedPosButtons;

    private int? fuelMetres;

    public RecoveryOffers(OffroadCarController control)
    {
        this.control = control;

        // A stuck driver tries nitro, so the gamepad's button for it must not take this offer.
        var unstick = Notice.Keyed(Ui.Primary("recover_saved", BackToSavedPos, Icons.Advert), Bindings.TakeOffer.Keys);
        var leaveWater = Notice.Keyed(Ui.Primary("recover_saved", BackToSavedPos, Icons.Advert), Notice.Confirming);
        var leaveLava = Ui.Primary("recover_saved", BackToSavedPos, Icons.Advert);
        var refuel = Notice.Keyed(Ui.Primary("recover_fuel", AddBenzin, Icons.Advert), Notice.Confirming);
        backToSavedPosButtons = [unstick, leaveWater, leaveLava];

        Panel_benz = new(Icons.Fuel, Theme.Danger, "out_of_fuel", "out_of_fuel_text", BaseButton(), refuel);
        stuck = new(Icons.Warning, Theme.Accent, "stuck", "stuck_text", BaseButton(), unstick);
        UnderwaterWarning = new(Icons.Water, Theme.Danger, "under_water", "under_water_text", BaseButton(), leaveWater);
        LavaWarning = Ui.Dialog(
                "burnt_in_lava",
                Ui.Row(Ui.Emblem(Icons.Flame, Theme.Danger), Ui.Text("burnt_in_lava_text").Muted().Growing())
                    .Spaced(Theme.WideGap),
                Ui.Actions(BaseButton(), leaveLava)
            )
            .Insistent();
    }

    public void Baza() => control.NaBazu(Vector3.Zero, Quaternion.Identity, checkpoint: false);

    protected override void OnStarted()
    {
        UIManager.Instance?.Regions.Notices.Containing(Panel_benz, stuck, UnderwaterWarning);
        Scenes.Spawn(LavaWarning);
        control.BurntInLava += () => Offer(LavaWarning);
        control.UnderwaterWarningSet += WarnOfWater;
        control.Teleporting += () => LavaWarning.Shown = UnderwaterWarning.Shown = stuck.Shown = false;
        control.ReturningToBase += MaybeShowAdvert;
    }

    protected override void OnFrame()
    {
        Panel_benz.Shown = control.Seichas_benzina <= 0 && !LavaWarning.Shown && !UnderwaterWarning.Shown;
        if (Panel_benz.Shown)
            PointToFuel();
        // A pad's own notice has the offer key, and a truck that stands in its ring, or on its hand brake, is not stuck.
        if (
            Panel_benz.Shown
            || UnderwaterWarning.Shown
            || control.ruchnik
            || GruzManager.Instance is { IsServing: true }
        )
            stuck.Hide();
        else if (control is { canBackPos: true, speed: < PullingAway })
            OfferWayBack();
    }

    protected override void OnDestroyed()
    {
        foreach (var offer in (Widget[])[Panel_benz, stuck, UnderwaterWarning, LavaWarning])
            offer.Owner.Destroy();
    }

    /// <summary>Says how far the nearest fuel is, whose beam the navigation shows by then.</summary>
    private void PointToFuel()
    {
        var metres = GruzManager.Instance?.NearestPump() is { } pump
            ? (int)MathF.Round(pump.Distance / FuelDistanceStep) * FuelDistanceStep
            : (int?)null;
        if (metres == fuelMetres)
            return;
        fuelMetres = metres;
        Panel_benz.Text.Phrase = metres is { } near
            ? Phrase.Of("out_of_fuel_near", Phrase.Of("distance_metres", near))
            : "out_of_fuel_text";
    }

    /// <summary>Now and then a return to base shows an advert; never in the driving school, whose restart is one.</summary>
    private static void MaybeShowAdvert()
    {
        if (GruzManager.Instance?.typeMap != GruzManager.TypeMap.Tutor && Chance.Of(BaseAdvertChance))
            AdsManager.instance.inster();
    }

    private Button BaseButton() => Notice.Keyed(Ui.Button("recover_base", Baza), Bindings.BackToBase.Keys);

    private void WarnOfWater(bool isActive)
    {
        if (isActive)
            Offer(UnderwaterWarning);
        else
            UnderwaterWarning.Hide();
    }

    private void OfferWayBack()
    {
        if (stuck.Shown)
            return;
        Offer(stuck);
        stuck.Begin(Linger());

        IEnumerable<Wait> Linger()
        {
            do yield return Wait.Seconds(StuckOfferSeconds);
            while (control.canBackPos);
            stuck.Hide();
        }
    }

    private void Offer(Widget offer)
    {
        foreach (var button in backToSavedPosButtons)
            button.Shown = control.HasSavedPosition;
        offer.Show();
    }

    private void BackToSavedPos()
    {
        AdsManager.instance.RewardBackSaved();
        control.BackToFirstPos();
    }

    private void AddBenzin() => AdsManager.instance.video_Benzin(() => control.Seichas_benzina = control.Vmestimost);
}
