namespace Krvl.Quib;

/// <summary>Who is logged in, and what can be read about other players. The identity is empty while nobody is.</summary>
public interface IProfile
{
    /// <summary>Raised after the callback on success, and before it on failure.</summary>
    event Action<QuibUpdateDisplayNameResult>? OnDisplayNameUpdated;
    event Action<QuibGetAccountInfoResult>? OnAcountInfoGetted;
    event Action<QuibUpdateLevelDataResult>? OnPlayerExperienceUpdated;
    event Action<QuibUpdateAvatarUrlResult>? OnAvatarImageUpdated;
    string PlayerID { get; }
    string DisplayName { get; }
    string RegistrationDate { get; }
    string EntityID { get; }
    string EntityType { get; }
    string AvatarUrl { get; }
    EntityKey EntityKey { get; }
    LevelInfo CacheLevelInfo { get; }
    void UpdateUserName(string userName, Action<QuibUpdateDisplayNameResult>? callback = null);
    void GetAccountInfo(Action<QuibGetAccountInfoResult>? callback = null);
    void GetUserAccountInfo(string userID, Action<QuibGetAccountInfoResult>? callback = null);

    /// <summary>Needs the operator role; players earn experience through their statistics.</summary>
    void AddPlayerExp(int expToAdd, Action<QuibUpdateLevelDataResult>? callback = null);
    void GetPlayerLevelData(Action<QuibGetLevelDataResult>? callback = null);
    void GetLevelTable(Action<QuibGetLevelTableResult>? callback = null);
    void GetPlayerProfile(QuibGetProfileRequest request, Action<QuibGetProfileResult>? callback = null);
    void UpdateAvatarUrl(string url, Action<QuibUpdateAvatarUrlResult>? callback = null);
    void GetProfileData(string key, Action<QuibGetProfileDataResult>? callback = null);
    void GetProfileData(string[] keys, Action<QuibGetProfileDataResult>? callback = null);
    void GetProfileDataByPlayerID(string playerID, string key, Action<QuibGetProfileDataResult>? callback = null);
    void GetProfileDataByPlayerID(string playerID, string[] keys, Action<QuibGetProfileDataResult>? callback = null);

    /// <summary>Stores a value that any player may read.</summary>
    void SaveProfileData(string key, string value, Action<QuibSaveProfileDataResult>? callback = null);
}
