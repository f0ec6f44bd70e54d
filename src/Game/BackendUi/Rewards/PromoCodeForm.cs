namespace Krvl.Game;

/// <summary>
/// Redeems a promo code that an operator made. What it gives is what the server's reply says; a code that is unknown,
/// used up, expired, or redeemed before is refused with the server's reason.
/// </summary>
public sealed class PromoCodeForm : Component
{
    private const int LongestCode = 32;

    private readonly TextField codeInput = Ui.Field("prize_code", LongestCode).Named("prize_code");
    private readonly Button redeem;
    private bool isBusy;

    public PromoCodeForm()
    {
        redeem = Ui.Primary("prize_redeem", UseCoupon, Icons.Ticket);
        codeInput.Submitted += _ => UseCoupon();
        Root = Ui.Dialog(
                "prize_promo_title",
                Ui.Text("prize_promo_about").Muted(),
                codeInput,
                Ui.Actions(Ui.Button("cancel", HideWindow), redeem)
            )
            .Named(nameof(PromoCodeForm))
            .With(this);
    }

    public Dialog Root { get; }

    public void UseCoupon()
    {
        var code = codeInput.Text.Trim();
        if (isBusy)
            return;
        if (code.Length == 0)
        {
            new PopupViewer().ShowSimplePopup(new("quib_error", "prize_code_empty"));
            return;
        }
        var popups = new PopupViewer();
        (isBusy, redeem.Interactable) = (true, false);
        popups.ShowLoadingPopup();
        Backend.Send(
            new RedeemCoupon(code),
            WhileAlive<Loot>(loot =>
            {
                Done(popups);
                Credit(loot);
                codeInput.Text = "";
                HideWindow();
                new PopupViewer().ShowRewardPopup(
                    new()
                    {
                        BundledVirtualCurrencies = loot
                            .Currencies.Where(each => each.Value > 0)
                            .ToDictionary(each => each.Key, each => each.Value),
                        BundledItems = [.. loot.Items.Select(item => item.ItemId)],
                    }
                );
            }),
            WhileAlive<BackendError>(error =>
            {
                Done(popups);
                popups.ShowSimplePopup(new("prize_promo_title", Refusal(error)));
            })
        );
    }

    public void HideWindow() => Root.Hide();

    protected override void OnActivated() => codeInput.TakeFocus();

    protected override void OnDeactivated() => codeInput.Text = "";

    /// <summary>Mirrors what the code gave: its currencies at once, its items by reading the inventory again.</summary>
    private static void Credit(Loot loot)
    {
        GameManager.instance.Wallet.Add(
            new(
                Money: (int)loot.Currencies.GetValueOrDefault(Currencies.Money),
                Gold: (int)loot.Currencies.GetValueOrDefault(Currencies.Gold)
            )
        );
        if (loot.Items.Count > 0)
            GameManager.instance.Inventory.proverka_cars();
    }

    /// <summary>In the player's language where the reason is one of the code's own; else the server's words.</summary>
    private static Phrase Refusal(BackendError error) =>
        error.Code switch
        {
            BackendErrorCode.AlreadyRewarded => "prize_code_used",
            BackendErrorCode.NotFound => "prize_code_unknown",
            BackendErrorCode.AgainstRules => "prize_code_spent",
            _ => Phrase.Of("prize_refused", SimpleError.FromTemplate(error).Message),
        };

    private void Done(PopupViewer popups)
    {
        popups.HideLoadingPopup();
        (isBusy, redeem.Interactable) = (false, true);
    }
}
