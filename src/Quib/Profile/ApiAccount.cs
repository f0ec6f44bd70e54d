/*
 * Turns account, level, profile and player-data operations into requests sent through the shared
 * client, either as a typed request object or as a named function with its parameters. Nothing is
 * kept here: QuibProfile attaches the handlers and caches the replies.
 */
namespace Krvl.Quib;

public sealed class ApiAccount(QuibClient client) : ApiExecuter(client)
{
    public Request<AccountInfo> GetUserAccountInfo(string playerID) => Client.Call(new FetchAccount(playerID));

    public Request<PublicProfile> UpdateUserDisplayName(string name) => Client.Call(new SetDisplayName(name));

    public Request<LevelInfo> AddPlayerExpirience(int newExp) =>
        Client.Call(ProgressFunctions.AddPlayerExperience, new ExperienceGift(newExp));

    public Request<LevelInfo> GetPlayerExpirience(string profileID) =>
        Client.Call(ProgressFunctions.GetPlayerExperienceData, new ForPlayer(profileID));

    /// <summary>
    /// AuthContext is read when the call is made, so it carries the ids of the login at that
    /// moment.
    /// </summary>
    public Request<ProfileData> GetProfile(string profileID, bool loadLevel, bool loadClan, bool loadEntity) =>
        Client.Call(
            ProfileFunctions.GetPlayerProfile,
            new ProfileQuery(profileID, loadLevel, loadClan, loadEntity, Client.Get<QuibProfile>().AuthContext)
        );

    public Request<PublicProfile> SetAvatarUrl(string imageUrl) => Client.Call(new SetAvatar(imageUrl));

    /// <summary>
    /// The public flag sets this apart from ApiUserData.UpdateUserData, which leaves it at its
    /// default.
    /// </summary>
    public Request<Done> SavePlayerData(string key, string value) =>
        Client.Call(new WritePlayerData(key, value, IsPublic: true));

    public Request<Dictionary<string, string>> GetPlayerData(string profileID, string[] keys) =>
        Client.Call(new FetchPlayerData(profileID, keys));

    public Request<PublicProfile> GetPlayerInfo(string playerID) => Client.Call(new FetchProfile(playerID));
}
