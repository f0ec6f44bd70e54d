/*
 * Holds the identity and cached level of the logged-in player, and turns profile calls into
 * requests that end in a callback and, for some, an event. Init subscribes to the login event,
 * Take copies a reply into the properties, and OnLogout empties them. The usual path is a request
 * from ApiAccount or ApiTitleData, then OnReply steps that update the cache, then Answer, which
 * maps the reply to a result. The roulette and tournament modules read their player ids from here,
 * so login has to come first.
 */
using System.Globalization;

namespace Krvl.Quib;

/// <inheritdoc cref="IProfile"/>
public sealed class QuibProfile(QuibClient client) : QuibModule(client), IProfile
{
    private readonly ApiAccount api = client.Api<ApiAccount>();
    private readonly ApiTitleData title = client.Api<ApiTitleData>();

    public event Action<QuibUpdateDisplayNameResult>? OnDisplayNameUpdated;
    public event Action<QuibGetAccountInfoResult>? OnAcountInfoGetted;
    public event Action<QuibUpdateLevelDataResult>? OnPlayerExperienceUpdated;
    public event Action<QuibUpdateAvatarUrlResult>? OnAvatarImageUpdated;

    public string PlayerID { get; private set; } = "";
    public string DisplayName { get; private set; } = "";
    public string RegistrationDate { get; private set; } = "";
    public string EntityID { get; private set; } = "";
    public string EntityType { get; private set; } = "";
    public string AvatarUrl { get; private set; } = "";
    /// <summary>
    /// Built at each read from the two stored values, so it follows login and logout by itself.
    /// </summary>
    public EntityKey EntityKey => new(EntityID, EntityType);
    /// <summary>
    /// Login does not fill this: it holds a new LevelInfo until a level reply passes through
    /// Cached. Matchmaking takes the player's level from it.
    /// </summary>
    public LevelInfo CacheLevelInfo { get; private set; } = new();

    /// <summary>The "AuthContext" member of some requests. The ticket travels in a header, and is kept out of this.</summary>
    internal string AuthContext =>
        WireJson.Write(
            new
            {
                PlayerID,
                EntityID,
                EntityType,
            }
        );

    /// <summary>A name as it is shown: with its colour as a rich-text tag.</summary>
    public static string ClearColorNickName(string name) => ColouredName.Shown(name);

    /// <summary>
    /// The failure event hangs on OnError, chained ahead of Answer, and the success event on
    /// "after", which gives the order that IProfile promises. The cached name becomes the submitted
    /// userName, not one read from the reply, and is set while the result is built, so the callback
    /// already sees it.
    /// </summary>
    public void UpdateUserName(string userName, Action<QuibUpdateDisplayNameResult>? callback = null) =>
        api.UpdateUserDisplayName(userName)
            .OnError(error => OnDisplayNameUpdated?.Invoke(QuibResult.Failure<QuibUpdateDisplayNameResult>(error)))
            .Answer(
                callback,
                _ => new() { DisplayName = DisplayName = userName },
                after: result => OnDisplayNameUpdated?.Invoke(result)
            );

    /// <summary>
    /// Take runs before the result is built, so DisplayName here is the cached name in its shown
    /// form, while Result keeps the account as it was received.
    /// </summary>
    public void GetAccountInfo(Action<QuibGetAccountInfoResult>? callback = null) =>
        api.GetUserAccountInfo(PlayerID)
            .OnReply(Take)
            .Answer(
                callback,
                account =>
                    new()
                    {
                        DisplayName = DisplayName,
                        AvatarUrl = account.AvatarUrl,
                        Result = account,
                    },
                before: result => OnAcountInfoGetted?.Invoke(result)
            );

    /// <summary>
    /// Skips Take on purpose of scope: userID may be another player, whose account must not
    /// overwrite the cached identity.
    /// </summary>
    public void GetUserAccountInfo(string userID, Action<QuibGetAccountInfoResult>? callback = null) =>
        api.GetUserAccountInfo(userID)
            .Answer(callback, account => new() { DisplayName = account.DisplayName, Result = account });

    /// <summary>
    /// Cached comes first in the chain, then the prize refresh, then the event and the callback, so
    /// handlers find CacheLevelInfo already updated.
    /// </summary>
    public void AddPlayerExp(int expToAdd, Action<QuibUpdateLevelDataResult>? callback = null) =>
        Cached(api.AddPlayerExpirience(expToAdd))
            .OnReply(RefreshPrize)
            .Answer(
                callback,
                level => new() { LevelInfo = level },
                before: result => OnPlayerExperienceUpdated?.Invoke(result)
            );

    public void GetPlayerLevelData(Action<QuibGetLevelDataResult>? callback = null) =>
        ReadLevel(PlayerID).Answer(callback, level => new() { LevelInfo = level });

    /// <summary>
    /// The table is JSON text stored under a single title key. If the key is absent, "{}" is parsed
    /// instead, so a missing table reads as an empty object.
    /// </summary>
    public void GetLevelTable(Action<QuibGetLevelTableResult>? callback = null) =>
        title
            .GetTitleData(QuibConstants.LevelTitleKey)
            .Then(data =>
                Request.Parsed(() =>
                    WireJson.Read<LevelTable>(data.GetValueOrDefault(QuibConstants.LevelTitleKey, "{}"))
                )
            )
            .Answer(callback, table => new() { Levels = table });

    /// <summary>
    /// Level and clan parts that are null in the reply become new objects, so a caller who left the
    /// Load flags off still gets no null. The name is converted to its shown form here, as it is
    /// for the player's own account.
    /// </summary>
    public void GetPlayerProfile(QuibGetProfileRequest request, Action<QuibGetProfileResult>? callback = null) =>
        Client
            .Call(
                ProfileFunctions.GetPlayerProfileScript,
                new ProfileQuery(request.ProfileID, request.LoadLevel, request.LoadClan, request.LoadEntityId)
            )
            .Answer(callback, profile => new()
                {
                    ProfileID = profile.ProfileID,
                    EntityID = profile.EntityID,
                    AvatarURL = profile.AvatarUrl,
                    DisplayName = ClearColorNickName(profile.DisplayName),
                    LevelData = profile.LevelData ?? new(),
                    ClanData = profile.ClanData ?? new(),
                    ClanInfo = profile.ClanInfo ?? new(),
                });

    /// <summary>
    /// The cached AvatarUrl takes the url that was sent, since the reply is ignored, and is set
    /// before the callback and the event run.
    /// </summary>
    public void UpdateAvatarUrl(string url, Action<QuibUpdateAvatarUrlResult>? callback = null) =>
        api.SetAvatarUrl(url)
            .Answer(
                callback,
                _ => new() { Url = AvatarUrl = url },
                after: result => OnAvatarImageUpdated?.Invoke(result)
            );

    public void GetProfileData(string key, Action<QuibGetProfileDataResult>? callback = null) =>
        GetProfileData([key], callback);

    public void GetProfileData(string[] keys, Action<QuibGetProfileDataResult>? callback = null) =>
        GetProfileDataByPlayerID(PlayerID, keys, callback);

    public void GetProfileDataByPlayerID(
        string playerID,
        string key,
        Action<QuibGetProfileDataResult>? callback = null
    ) => GetProfileDataByPlayerID(playerID, [key], callback);

    /// <summary>
    /// The other three overloads end up here: the single-key ones wrap their key in an array, and
    /// those without a player id pass PlayerID.
    /// </summary>
    public void GetProfileDataByPlayerID(
        string playerID,
        string[] keys,
        Action<QuibGetProfileDataResult>? callback = null
    ) => api.GetPlayerData(playerID, keys).Answer(callback, data => new() { Data = data });

    public void SaveProfileData(string key, string value, Action<QuibSaveProfileDataResult>? callback = null) =>
        api.SavePlayerData(key, value).Answer(callback);

    public void GetPlayerInfo(string userID, Action<QuibGetProfileInfoResult>? callback = null) =>
        api.GetPlayerInfo(userID)
            .Answer(callback, profile => new() { DisplayName = profile.DisplayName, Result = profile });

    /// <summary>
    /// Reports through two plain callbacks instead of a QuibResult, so success and failure arrive
    /// separately.
    /// </summary>
    public void FetchPlayerData(
        string targetPlayerId,
        Action<PlayerData>? onSuccess = null,
        Action<string>? onError = null
    ) =>
        Client
            .Call(ProfileFunctions.GetPlayerDataById, new PlayerDataQuery(targetPlayerId))
            .Send(onSuccess, error =>
            {
                // WasAnswered splits failures in two for both the log and the caller. With the
                // message "bad data", an answered request reports "Parsing error: bad data", and
                // an unanswered one just "bad data".
                var answered = error.WasAnswered;
                Logger.LogWarning(
                    "{Step}: {Reason}",
                    answered ? "Error parsing FunctionResult" : "Error fetching player data",
                    error.Message
                );
                onError?.Invoke(answered ? $"Parsing error: {error.Message}" : error.Message);
            });

    /// <summary>
    /// The reply is stored in CacheLevelInfo whichever playerId is given.
    /// </summary>
    internal Request<LevelInfo> ReadLevel(string playerId) => Cached(api.GetPlayerExpirience(playerId));

    /// <summary>
    /// Relies on the login event carrying a Result, because Take reads its members at once.
    /// </summary>
    protected internal override void Init() => Client.Get<QuibAuth>().OnLoginEvent += login => Take(login.Result!);

    /// <summary>
    /// Puts the identity and level back to their values before login, so AuthContext and EntityKey
    /// are also built from empty ids afterwards.
    /// </summary>
    protected internal override void OnLogout()
    {
        CacheLevelInfo = new();
        PlayerID = DisplayName = RegistrationDate = AvatarUrl = EntityID = EntityType = "";
    }

    /// <summary>
    /// Adds the cache update ahead of any step the caller chains on, so those steps can rely on the
    /// new level.
    /// </summary>
    private Request<LevelInfo> Cached(Request<LevelInfo> request) => request.OnReply(level => CacheLevelInfo = level);

    private void RefreshPrize(LevelInfo level)
    {
        // Matches only if a new level was reached and both the prize and its currencies are
        // present; a null anywhere along that path fails the match instead of throwing.
        if (level is { NewLevelReached: true, NewLevelPrize.BundledVirtualCurrencies: { } currencies })
        {
            // Only the codes matter, not the amounts: a prize of 100 "AA" and 5 "BB" leads to two
            // calls, ChangeRequest("AA") and ChangeRequest("BB").
            foreach (var code in currencies.Keys)
                Client.Get<QuibCurrency>().ChangeRequest(code);
        }
    }

    /// <summary>
    /// AvatarUrl is emptied here because the account, which would supply it, may be absent from the
    /// reply; the picture of an earlier login then does not linger.
    /// </summary>
    private void Take(LoginReply login)
    {
        (PlayerID, EntityID, EntityType, AvatarUrl) = (login.PlayerId, login.Entity.Id, login.Entity.Type, "");
        if (login.Account is { } account)
            Take(account);
    }

    /// <summary>
    /// Keeps the name in its shown form, and formats the date with the invariant culture so that
    /// the text does not vary with the device's language.
    /// </summary>
    private void Take(AccountInfo account) =>
        (AvatarUrl, DisplayName, RegistrationDate) = (
            account.AvatarUrl,
            ClearColorNickName(account.DisplayName),
            account.Created.ToString(CultureInfo.InvariantCulture)
        );
}
