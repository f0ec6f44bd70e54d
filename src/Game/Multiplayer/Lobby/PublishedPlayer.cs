namespace Krvl.Game;

/// <summary>What the others in a room learn of this player: name, car and looks.</summary>
public static class PublishedPlayer
{
    private static readonly int[] VipHats = [4, 5];

    /// <summary>Asks the server what the player still owns, and publishes the selected car if it is theirs, else the starter.</summary>
    public static void IN_play(Action? done = null, Action? failed = null)
    {
        var game = GameManager.instance;
        game.Inventory.proverka_cars(
            () =>
            {
                if (!game.VIP)
                    DropVipLooks();
                // A reply that comes late must not change the car of a room that has been entered since.
                if (Rooms.Current is null && !Rooms.IsOffline)
                    PublishSelection();
                done?.Invoke();
            },
            failed
        );
    }

    public static void Publish(int car, int skin)
    {
        Rooms.Me.Rename(
            Stored.PlayerName.Exists
                ? Stored.PlayerTag.Value + Stored.PlayerName.Value
                : $"Guest{Chance.Between(1, 9999)}"
        );
        Rooms.Me.Set(
            new Properties
            {
                [PlayerKeys.ClanTag] = Stored.ClanTag.Value,
                [PlayerKeys.Car] = car,
                [PlayerKeys.Skin] = skin,
                [PlayerKeys.Hat] = Stored.Hat.Value,
                [PlayerKeys.Plate] = Stored.PlateText.Value,
                [PlayerKeys.IgnoresCollisions] = Stored.IgnoreCollision.Value,
                [PlayerKeys.Tint] = Stored.WindowTint(car, skin).Value,
                [PlayerKeys.Id] = GameManager.instance.playerID,
                [PlayerKeys.Suspension] = Stored.SuspensionHeight(car, skin).Value,
                // The last room's place and load would otherwise go along to the next.
                [PlayerKeys.Cargo] = (byte)TypeGruz.None,
                [PlayerKeys.Slot] = null,
            }
        );
    }

    private static void PublishSelection()
    {
        var game = GameManager.instance;
        if (game.SelectedSkin is { } skin && (skin.buyed || (game.VIP && skin.VIPAccess)))
            Publish(Stored.Car.Value, Stored.Skin.Value);
        else
            Publish(car: 0, skin: 0);
    }

    private static void DropVipLooks()
    {
        if (VipHats.Contains(Stored.Hat.Value))
            Stored.Hat.Value = 0;
        if (Stored.PlateText.Value == Stored.PlateNumber.Value)
            return;
        Stored.PlateText.Value = Stored.PlateNumber.Value;
        GameManager.instance.Identity.DeactivateVIP();
    }
}
