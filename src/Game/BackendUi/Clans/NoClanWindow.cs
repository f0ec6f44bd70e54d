/*
 * Puts three pages behind tabs, the first of which stacks an introduction and the founding form,
 * with one of the two shown at a time. ShowCreateClan swaps the form in; changing tabs, reopening
 * the window or the form's back action, which comes in through CancelCreate, swaps the
 * introduction back. DisplayTab is the common path for choosing a page from code.
 */
namespace Krvl.Game;

/// <summary>
/// For a player without a clan: what clans are, with the ways to found one or find one, the invitations that wait, and
/// the search of all clans.
/// </summary>
public sealed class NoClanWindow : Component
{
    /// <summary>
    /// A page's place here is its tab's index, so the order must match that of the Ui.Tabs call:
    /// SEARCH is 2, the third tab.
    /// </summary>
    private static readonly ClanTabType[] Pages = [ClanTabType.GENERAL, ClanTabType.INVITATIONS, ClanTabType.SEARCH];

    private readonly TabbedPanel tabs;
    private readonly Widget GeneralInfo;

    public NoClanWindow()
    {
        CreateForm = new CreateClanForm();
        Invatations = new UserInvitations();
        Search = new ClanSearchForm();
        GeneralInfo = Ui.Column(
                Ui.Emblem(Icons.Shield, Theme.Accent).At(Dock.Top),
                Ui.Heading("clan_none_title").Centred(),
                Ui.Text("clan_none_about").Muted().Centred(),
                Ui.Row(
                        Ui.Button("clan_find", ShowFind, Icons.Search).Named("clan_find"),
                        Ui.Primary("clan_create_open", ShowCreateClan, Icons.Plus).Named("clan_create_open")
                    )
                    .Spaced(Theme.Gap)
                    .At(Dock.Top)
            )
            .Spaced(Theme.WideGap)
            .Packed(Align.Centre)
            .Growing();
        CreateForm.SetBackAction(CancelCreate);
        tabs = Ui.Tabs(
            new("clan_tab_general", Ui.Stack(GeneralInfo, CreateForm.Root.Hidden()).Growing(), Icons.Shield),
            new("clan_tab_invitations", Invatations.Root, Icons.Mail),
            new("clan_tab_search", Search.Root, Icons.Search)
        );
        // Leaving the first page this way closes the form, so coming back to it shows the
        // introduction.
        tabs.Bar.Changed += _ => CreateForm.Root.Hide();
        tabs.Bar.Changed += _ => GeneralInfo.Show();
        Root = Ui.Window("quib_clan", tabs).Named(nameof(NoClanWindow)).With(this);
    }

    public Dialog Root { get; }

    public CreateClanForm CreateForm { get; }
    public UserInvitations Invatations { get; }
    public ClanSearchForm Search { get; }

    /// <summary>
    /// A negative index, when no tab is chosen, is raised to 0 and so counts as GENERAL.
    /// </summary>
    public ClanTabType ActiveTab => Pages[Math.Max(tabs.Bar.Index, 0)];

    public void DisplayTab(ClanTabType type)
    {
        // Comes before the lookup, so the form closes even for a page this window lacks: MEMBERS
        // gives -1, and the tab stays as it was.
        CreateForm.Root.Hide();
        GeneralInfo.Show();
        if (Array.IndexOf(Pages, type) is >= 0 and var index)
            tabs.Bar.Index = index;
    }

    /// <summary>Reopened, the window shows the page last chosen with its tabs, never a founding left half-way.</summary>
    protected override void OnActivated() => DisplayTab(ActiveTab);

    public void ShowCreateClan()
    {
        GeneralInfo.Hide();
        CreateForm.Root.Show();
    }

    public void ShowFind() => DisplayTab(ClanTabType.SEARCH);

    public void CancelCreate() => DisplayTab(ClanTabType.GENERAL);
}
