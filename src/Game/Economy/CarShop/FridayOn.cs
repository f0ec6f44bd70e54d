namespace Krvl.Game;

/// <summary>The sale banner of the garage's header, up while the title flag for a sale is on; it opens the shop.</summary>
public static class FridayOn
{
    public static Widget Build(Action openShop) =>
        Ui.Button("sale_banner", openShop, Icons.Ticket)
            .Styled(Theme.Floating)
            .Set(it => it.Label.Tinted(Theme.Accent))
            .Named("sale_banner")
            .Set(it => it.Shown = GameManager.instance.Flags.Friday);
}
