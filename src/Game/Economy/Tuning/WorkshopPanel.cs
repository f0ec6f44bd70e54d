namespace Krvl.Game;

/// <summary>
/// The garage's workshop: a panel at the right, beside the car and never over it, that lists the editors and then
/// holds the one that is open. The camera comes to what that editor changes, and every change is tried on the car in
/// the showroom before it is bought. It tunes the car that the player drives.
/// </summary>
public sealed class WorkshopPanel : Component
{
    private readonly Car_shop shop;
    private readonly Showroom showroom;
    private readonly CameraRotator camera;
    private readonly Widget playCorner;
    private readonly Widget list;
    private readonly Label title = Ui.Heading().Growing().Named("workshop_title");
    private readonly Picture titleIcon = Ui.Icon(Icons.Wrench).Tinted(Theme.Accent);
    private readonly Widget slot = Ui.Column();
    private readonly IWorkshopEditor[] editors;
    private readonly Dictionary<IWorkshopEditor, Button> openers = [];
    private IWorkshopEditor? open;

    /// <param name="playCorner">Stands where the workshop opens, and comes back when it closes.</param>
    public WorkshopPanel(Car_shop shop, Showroom showroom, CameraRotator camera, Widget playCorner)
    {
        (this.shop, this.showroom, this.camera, this.playCorner) = (shop, showroom, camera, playCorner);
        editors =
        [
            new ToningEditor(this),
            new SuspensionHeightPanel(this),
            new EditNumber(this),
            new EditName(),
            new HatsPanel(this),
            new SignalsPanel(),
            new SmilesPanel(),
            new FireworksPanel(),
        ];
        foreach (var editor in editors)
            openers[editor] = Ui.MenuItem(editor.Icon, editor.Title, () => Open(editor))
                .Styled(Theme.Quiet)
                .Named(editor.Title.Key!);
        list = Ui.Column(openers.Values).Spaced(2);
        Root = Ui.Column(
                Ui.Row(titleIcon, title, Ui.SmallClose(Back).Named("workshop_back").OnKeys(Key.Escape)),
                list,
                slot.Growing()
            )
            .Spaced(12)
            .Styled(Theme.Panel)
            .Padded(Theme.WideGap)
            .EasingIn()
            .Named("workshop_panel")
            .Hidden()
            .With(this);
        foreach (var editor in editors)
            slot.Add(editor.Root.Hidden());
    }

    public Widget Root { get; }

    public Showroom Showroom => showroom;

    /// <summary>The car and skin that are tuned: the ones that the player drives.</summary>
    public (int Car, int Skin) Tuned => (shop.car_select, shop.skin_select);

    /// <summary>Opens the list of editors in place of the play corner.</summary>
    public void OpenList()
    {
        Leave();
        playCorner.Hide();
        (title.Phrase, titleIcon.Icon) = ("garage_workshop", Icons.Wrench);
        list.Show();
        foreach (var (editor, opener) in openers)
            opener.Shown = editor.IsOffered(Tuned.Car);
        Root.Show();
        showroom.IsBesidePanel = true;
        Refit();
    }

    /// <summary>Opens one editor, as a player would from the list.</summary>
    public void Open(IWorkshopEditor editor)
    {
        if (!Root.Shown)
            OpenList();
        list.Hide();
        (title.Phrase, titleIcon.Icon, open) = (editor.Title, editor.Icon, editor);
        editor.Root.Show();
        editor.Open(Tuned.Car, Tuned.Skin);
        camera.Frame(showroom.Shot(editor.Focus));
    }

    /// <summary>Closes the workshop altogether, and the car is dressed again as stored.</summary>
    public void Close()
    {
        if (!Root.Shown)
            return;
        Leave();
        Root.Hide();
        playCorner.Show();
        showroom.IsBesidePanel = false;
        Refit();
    }

    /// <summary>Shows the price in its currency's colour, or red when the stored balance is short; true if it is not.</summary>
    public static bool ShowPrice(Label label, int amount, bool inGold)
    {
        label.Text = $"<sprite={(inGold ? 1 : 0)}>\u00A0{MoneyChip.Format(amount)}";
        var canPay = (inGold ? Stored.Gold : Stored.Money).Value >= amount;
        label.Tinted(canPay ? (inGold ? Theme.Gold : Theme.Money) : Theme.Danger);
        return canPay;
    }

    protected override void OnCreated() => showroom.Presented += KeepTrying;

    protected override void OnDestroyed() => showroom.Presented -= KeepTrying;

    /// <summary>The stored looks were put back on the car while an editor was trying another.</summary>
    private void KeepTrying() => open?.Preview();

    private void Back()
    {
        if (open is null)
            Close();
        else
            OpenList();
    }

    private void Leave()
    {
        if (open is { } editor)
        {
            open = null;
            editor.Root.Hide();
            editor.Close();
        }
        camera.Frame(null);
    }

    private void Refit() => showroom.Present(Tuned.Car, Tuned.Skin, besideShopPanel: false);
}

/// <summary>One of the workshop's editors, which the <see cref="WorkshopPanel"/> opens.</summary>
public interface IWorkshopEditor
{
    Phrase Title { get; }
    Icon Icon { get; }
    Widget Root { get; }

    /// <summary>What the camera comes to while the editor is open.</summary>
    TuningFocus Focus { get; }

    bool IsOffered(int car) => true;

    /// <summary>Shows what is stored for that skin.</summary>
    void Open(int car, int skin);

    /// <summary>Tries what is chosen on the showroom's car again.</summary>
    void Preview();

    /// <summary>The editor is left: what was only tried is taken off again by the showroom.</summary>
    void Close() { }
}
