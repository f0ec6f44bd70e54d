/*
 * Reads the item catalogue, answers queries about it from one shared cache, and buys or grants its
 * entries for the player. Queries go through Query, which calls FetchAll first while no fetch has
 * succeeded. Purchases start at Buy and grants at Granted or GrantOne; the reply becomes inventory
 * instances in Describe, which joins each one to its cached entry. Except in GrantItems, Split
 * then separates the instance that was asked for from those that came with it. The inventory
 * module is told of new instances, the currency module of changed balances, and the events carry
 * the same results as the callbacks.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="IQuibItems"/>
public sealed class QuibItems(QuibClient client) : QuibModule(client), IQuibItems
{
    /// <summary>
    /// The cache is filled from this catalogue, so purchases and grants must name it too, or their
    /// ids would not match the cached entries.
    /// </summary>
    private const string ItemsCatalog = QuibConstants.ItemsCatalogID;

    private readonly ApiItems api = client.Api<ApiItems>();
    private readonly ApiTitleData title = client.Api<ApiTitleData>();
    private CatalogueCache cache = new();

    public event Action<QuibPurchaseItemResult>? OnItemPurchased;
    public event Action<PurchasePackResult>? OnPackPurchased;
    public event Action<PurchaseLootboxResult>? OnLootboxPurchased;
    /// <summary>
    /// Raised once by GrantItem and once per instance by GrantItems, so a grant of three instances
    /// raises it three times.
    /// </summary>
    public event Action<GrantItemResult>? OnItemGranted;
    public event Action<GrandPackResult>? OnPackGranted;
    public event Action<GrandLootboxResult>? OnLootboxGranted;

    /// <summary>
    /// Set by FetchAll when both of its reads have succeeded. While it is false, each query starts
    /// with a fetch.
    /// </summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Looked up at each use and not kept in a field, so that constructing this module does not ask
    /// the client for the inventory or currency module.
    /// </summary>
    private QuibInventory Inventory => Client.Get<QuibInventory>();
    private QuibCurrency Currency => Client.Get<QuibCurrency>();

    /// <summary>
    /// The entries are read first and the categories second, and each reply goes into the cache as
    /// it arrives. If the second read fails, the entries stay cached but IsLoaded remains false, so
    /// the next query fetches again.
    /// </summary>
    public void FetchAll(Action<FetchAllResult>? callback = null) =>
        api.GetCatalogItems(ItemsCatalog)
            .OnReply(entries => cache.TakeEntries(entries))
            .Then(_ => title.GetTitleData(CatalogueCache.CategoriesKeys))
            .OnReply(data => cache.TakeCategories(data))
            .Answer(
                callback,
                _ =>
                    new()
                    {
                        Items = cache.AllItems,
                        Packs = cache.AllPacks,
                        Lootboxes = cache.AllLootboxes,
                        ItemsCategories = cache.CategoriesOf(ItemType.ITEMS),
                        PacksCategories = cache.CategoriesOf(ItemType.PACKS),
                        LootboxCategories = cache.CategoriesOf(ItemType.LOOT_BOXES),
                    },
                after: _ => IsLoaded = true
            );

    public void GetCategories(ItemType type, Action<GetCategoriesResult>? callback = null) =>
        Query(callback, () => new() { Categories = cache.CategoriesOf(type) });

    public void GetItems(Action<GetItemsResult>? callback = null) =>
        Query(callback, () => new() { Items = cache.AllItems });

    /// <summary>
    /// The match is exact and case-sensitive. An unknown category gives an empty list, not a
    /// failure.
    /// </summary>
    public void GetItemsByCategory(string category, Action<GetItemsResult>? callback = null) =>
        Query(callback, () => new() { Items = cache.AllItems.FindAll(item => item.Category == category) });

    /// <summary>
    /// An id that is not among the items leaves Item null without making the result a failure, so
    /// callers must check both.
    /// </summary>
    public void GetItemByID(string itemID, Action<GetItemResult>? callback = null) =>
        Query(callback, () => new() { Item = cache.AllItems.Find(item => item.ID == itemID) });

    public void GetPacks(Action<GetPacksResult>? callback = null) =>
        Query(callback, () => new() { Packs = cache.AllPacks });

    public void GetPacksByCategory(string category, Action<GetPacksResult>? callback = null) =>
        Query(callback, () => new() { Packs = cache.AllPacks.FindAll(pack => pack.Category == category) });

    public void GetPackByID(string packID, Action<GetPackResult>? callback = null) =>
        Query(callback, () => new() { Pack = cache.AllPacks.Find(pack => pack.ID == packID) });

    public void GetLootboxes(Action<GetLootboxesResult>? callback = null) =>
        Query(callback, () => new() { Lootboxes = cache.AllLootboxes });

    public void GetLootboxesByCategory(string category, Action<GetLootboxesResult>? callback = null) =>
        Query(callback, () => new() { Lootboxes = cache.AllLootboxes.FindAll(box => box.Category == category) });

    public void GetLootboxByID(string lootboxID, Action<GetLootboxResult>? callback = null) =>
        Query(callback, () => new() { Lootbox = cache.AllLootboxes.Find(box => box.ID == lootboxID) });

    /// <summary>The item, pack or loot box of that id, if the catalogue has been read and lists it.</summary>
    public QuibBaseItem? GetFromDictionary(string? id) => cache.Find(id);

    public void PurchaseItem(
        string itemID,
        string currencyCode,
        int price,
        Action<QuibPurchaseItemResult>? callback = null
    ) =>
        Buy(itemID, currencyCode, price)
            .Answer(
                callback,
                got => new() { PurchasedItem = got.Own },
                after: result =>
                {
                    OnItemPurchased?.Invoke(result);
                    // PurchasedItem cannot be null here: Split fails the request when the reply
                    // lacks the instance, and a failure has no item to report.
                    Inventory.ChangeRequest(result.PurchasedItem!);
                    Currency.ChangeRequest(currencyCode);
                }
            );

    /// <summary>
    /// The box goes into the inventory as soon as the reply is read, ahead of the answer, so the
    /// callback and the event find it already handed over.
    /// </summary>
    public void PurchaseLootbox(
        string lootboxID,
        string currencyCode,
        int price,
        Action<PurchaseLootboxResult>? callback = null
    ) =>
        Buy(lootboxID, currencyCode, price)
            .OnReply(got => Inventory.ChangeRequest(got.Own))
            .Answer(
                callback,
                got => new() { PurchasedItem = got.Own },
                after: result =>
                {
                    OnLootboxPurchased?.Invoke(result);
                    Currency.ChangeRequest(currencyCode);
                }
            );

    /// <summary>
    /// Two requests are chained by hand with Send: the inner one answers the callback once the pack
    /// is unpacked, and the error branch answers it when the purchase itself fails. Each path must
    /// call back, or the caller would wait for ever.
    /// </summary>
    public void PurchasePack(
        string packID,
        string currencyCode,
        int price,
        Action<PurchasePackResult>? callback = null
    ) =>
        Buy(packID, currencyCode, price)
            .Send(
                got =>
                    Unpack(got)
                        .Answer(
                            callback,
                            currencies => new() { GrandedItem = got.Contents, GrandedCurrencies = currencies },
                            after: result =>
                            {
                                OnPackPurchased?.Invoke(result);
                                // The balances to update are those the pack pays into plus the one
                                // it was bought with. A pack holding A and B, bought with C, gives
                                // A, B and C; bought with A, it gives A and B, as Union drops the
                                // duplicate.
                                Currency.ChangeRequest([.. result.GrandedCurrencies.Keys.Union([currencyCode])]);
                            }
                        ),
                error => callback?.Invoke(QuibResult.Failure<PurchasePackResult>(error))
            );

    public void GrantItem(string itemID, Action<GrantItemResult>? callback = null) =>
        GrantOne(itemID)
            .Answer(callback, item => new() { GrantItem = item }, after: result => OnItemGranted?.Invoke(result));

    /// <summary>
    /// No Split here, since no single id is the main one: every instance in the reply is reported.
    /// The inventory gets each instance before its event is raised, so a handler can rely on it
    /// being there.
    /// </summary>
    public void GrantItems(string[] itemIDs, Action<GrantItemsResult>? callback = null) =>
        Granted(api.GrandItems(itemIDs, ItemsCatalog))
            .Answer(
                callback,
                items => new() { GrantItems = items },
                before: result =>
                {
                    foreach (var item in result.GrantItems)
                    {
                        Inventory.ChangeRequest(item);
                        OnItemGranted?.Invoke(new() { GrantItem = item });
                    }
                }
            );

    /// <summary>
    /// Follows the same path as PurchasePack after the reply, but nothing was spent, so only the
    /// currencies inside the pack are passed on. GrandedItem holds the contents, without the pack's
    /// own instance.
    /// </summary>
    public void GrantPack(string packID, Action<GrandPackResult>? callback = null) =>
        Granted(api.GrandBundle(packID, ItemsCatalog))
            .Then(items => Split(items, packID))
            .Then(got =>
                Unpack(got)
                    .Map(currencies => new GrandPackResult
                    {
                        GrandedItem = got.Contents,
                        GrandedCurrencies = currencies,
                    })
            )
            .Answer(
                callback,
                result => result,
                after: result =>
                {
                    OnPackGranted?.Invoke(result);
                    Currency.ChangeRequest([.. result.GrandedCurrencies.Keys]);
                }
            );

    public void GrantLootbox(string lootboxID, Action<GrandLootboxResult>? callback = null) =>
        GrantOne(lootboxID)
            .Then(box =>
                CurrenciesIn(lootboxID)
                    .Map(currencies => new GrandLootboxResult { GrandedBox = box, GrandedCurrencies = currencies })
            )
            .Answer(
                callback,
                result => result,
                after: result =>
                {
                    OnLootboxGranted?.Invoke(result);
                    Currency.ChangeRequest([.. result.GrandedCurrencies.Keys]);
                }
            );

    /// <summary>
    /// Keeps the order of the input. It reads the cache as it stands and starts no fetch, so before
    /// the catalogue is loaded, or for an id it does not list, the instance is built with a null
    /// entry.
    /// </summary>
    internal List<QuibInventoryItem> Describe(IEnumerable<OwnedItem> items) =>
        [.. items.Select(item => new QuibInventoryItem(item, GetFromDictionary(item.ItemId)))];

    protected internal override void OnLogout() => cache = new();

    /// <summary>Answers from the cache, after a fetch if none has succeeded yet. A failed fetch still gives what is there.</summary>
    private void Query<TResult>(Action<TResult>? callback, Func<TResult> fromCache)
        where TResult : QuibResult
    {
        // The fetch branch calls fromCache only when the fetch has ended, so it sees the new
        // entries, then copies the outcome of the fetch onto the result.
        if (IsLoaded)
            callback?.Invoke(fromCache());
        else
            FetchAll(fetch => callback?.Invoke(fromCache() with { IsSuccess = fetch.IsSuccess, Error = fetch.Error }));
    }

    /// <summary>
    /// Fails if the purchase is refused, and also if the reply holds no instance of the id that was
    /// bought.
    /// </summary>
    private Request<Acquired> Buy(string id, string currencyCode, int price) =>
        api.PurchaseItem(new(ItemsCatalog, id, currencyCode, price)).Then(items => Split(Describe(items), id));

    private Request<List<QuibInventoryItem>> Granted(Request<GrantItemsToUserResult> grant) =>
        grant.Map(reply => Describe(reply.ItemGrantResults));

    /// <summary>
    /// Passes the instance to the inventory before the caller's next step, so GrantItem and
    /// GrantLootbox must not do it again.
    /// </summary>
    private Request<QuibInventoryItem> GrantOne(string id) =>
        Granted(api.GrandItems([id], ItemsCatalog))
            .Then(items => Split(items, id))
            .Map(got => got.Own)
            .OnReply(Inventory.ChangeRequest);

    /// <summary>
    /// Hands over the contents only; the pack's own instance serves just to look up its currencies.
    /// </summary>
    private Request<Dictionary<string, uint>> Unpack(Acquired pack)
    {
        pack.Contents.ForEach(Inventory.ChangeRequest);
        return CurrenciesIn(pack.Own.ID);
    }

    /// <summary>Never fails: the player has the pack or box by now, whether or not the catalogue can be read.</summary>
    private Request<Dictionary<string, uint>> CurrenciesIn(string id) =>
        Request
            .From<GetItemsResult>(GetItems)
            .OrElse(_ => new())
            .Map(_ =>
                GetFromDictionary(id) switch
                {
                    QuibItemsPack pack => pack.PackCurrecnies,
                    QuibLootbox box => box.PackCurrecnies,
                    _ => [],
                }
            );

    /// <summary>
    /// For a reply of pack, sword and potion and the pack's id, Own is the pack and Contents the
    /// other two. With several instances of the id, the first becomes Own. A reply without the id,
    /// an empty one included, gives a failed request.
    /// </summary>
    private static Request<Acquired> Split(List<QuibInventoryItem> items, string id) =>
        items.Find(item => item.ID == id) is { } own
            ? Request.Ready(new Acquired(own, items.FindAll(item => item != own)))
            : Request.Failed<Acquired>(SimpleError.Unreadable($"The reply holds no {id}."));

    /// <summary>The instance of the entry that was asked for, and those that came with it.</summary>
    private sealed record Acquired(QuibInventoryItem Own, List<QuibInventoryItem> Contents);
}
