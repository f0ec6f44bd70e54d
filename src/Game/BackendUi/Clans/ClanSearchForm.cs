namespace Krvl.Game;

/// <summary>All clans, in a new random order each time, or those whose tag holds the text searched for.</summary>
public sealed class ClanSearchForm : Component
{
    private readonly TextField SearchInput = Ui.Field("clan_search_hint", CreateClanForm.LongestTag)
        .Named("clan_search");
    private readonly ListView Scroller = Ui.List("clan_search_empty").Named("clan_search_list");
    private readonly IClan QuibClan = QuibModule.Get<QuibClan>();
    private readonly ClanPrefabs templates = QuibScriptable.Get<ClanPrefabs>();
    private int loads;

    /// <summary>What was searched for last, which a list still on its way is narrowed to when it comes.</summary>
    private string searched = "";

    public ClanSearchForm()
    {
        SearchInput.Submitted += _ => OnSearch();
        Root = Ui.Column(
                Ui.Row(SearchInput.Growing(), Ui.Button("search", OnSearch, Icons.Search).Named("clan_search_go"))
                    .Spaced(Theme.Gap),
                Scroller
            )
            .Spaced(Theme.WideGap)
            .Growing()
            .Named(nameof(ClanSearchForm))
            .With(this);
    }

    public Widget Root { get; }

    /// <summary>Every clan as the server listed it, by id.</summary>
    public Dictionary<string, string> CurrentList { get; private set; } = [];

    /// <summary>The clans that the rows show, in their order.</summary>
    public List<KeyValuePair<string, string>> randomizedClanList { get; private set; } = [];

    public void OnSearch()
    {
        searched = SearchInput.Text.Trim();
        if (searched.Length == 0)
            Reload();
        else
            Show(Matching(CurrentList, searched));
    }

    /// <summary>The clans whose name holds the query, whatever its case, in the list's order.</summary>
    public static List<KeyValuePair<string, string>> Matching(Dictionary<string, string> clans, string query) =>
        [.. clans.Where(clan => clan.Value.Contains(query, StringComparison.OrdinalIgnoreCase))];

    protected override void OnActivated() => Reload();

    protected override void OnDeactivated() => (SearchInput.Text, searched) = ("", "");

    private void Reload()
    {
        Scroller.ShowLoading();
        var load = ++loads;
        QuibClan.GetClanList(
            WhileAlive<GetClanListResult>(result =>
            {
                if (load != loads)
                    return;
                if (!result.IsSuccess)
                {
                    Scroller.ShowFailure();
                    return;
                }
                CurrentList = result.Clans;
                Show(
                    searched.Length > 0
                        ? Matching(CurrentList, searched)
                        : [.. CurrentList.OrderBy(_ => Chance.Between(0, int.MaxValue))]
                );
            })
        );
    }

    private void Show(List<KeyValuePair<string, string>> clans)
    {
        randomizedClanList = clans;
        Scroller.ShowItems(clans.Select(clan => ClanRows.Make(templates.ClanSearchResult!, clan)));
    }
}

/// <summary>A clan found: its picture and tag, its card, and the request to join it.</summary>
public sealed class ClanSearchResult : Component, IScrollableItem<KeyValuePair<string, string>>
{
    private readonly Avatar Avatar = Ui.Avatar(size: 40);
    private readonly Label Name = Ui.Name().Growing();

    public ClanSearchResult()
    {
        var join = Ui.Primary("clan_join", JoinClan, Icons.Plus).Named("clan_join");
        join.IsDefault = false;
        Root = Ui.ListRow(
                Ui.CardButton(GetInfo, Avatar).Styled(Theme.Quiet),
                Name,
                Ui.IconButton(Icons.Info, "clan_info", GetInfo).Named("clan_info"),
                join
            )
            .Named(nameof(ClanSearchResult))
            .With(this);
    }

    public Widget Root { get; }

    public string ClanID { get; private set; } = "";

    public void Display(KeyValuePair<string, string> item)
    {
        ClanID = item.Key;
        Avatar.Present(item.Value);
        Name.Text = ClanLook.Tag(item.Value);
        Root.Owner.Name = $"{nameof(ClanSearchResult)} {item.Value}";
    }

    public void GetInfo()
    {
        if (ClanID.Length > 0)
            new PopupViewer().ShowClanInfo(ClanID);
    }

    public void JoinClan() => ClanInfoForm.AskToJoin(ClanID, _ => Log.Info("Join success"));
}
