namespace Krvl.Quib;

public sealed class ApiAccount(QuibClient client) : ApiExecuter(client), IApiAccount
{
    public Request<AccountInfo> GetUserAccountInfo(string playerID) => Client.Call(new FetchAccount(playerID));

    public Request<PublicProfile> UpdateUserDisplayName(string name) => Client.Call(new SetDisplayName(name));

    public Request<FunctionReply> AddPlayerExpirience(int newExp) =>
        Client.Function(
            CloudFunctions.AddExperienceMethod,
            new
            {
                expValue = newExp,
                experienceKey = QuibConstants.StaticsticExpKey,
                levelGroupId = QuibConstants.LevelTitleKey,
            }
        );

    public Request<FunctionReply> GetPlayerExpirience(string profileID) =>
        Client.Function(CloudFunctions.GetExperienceMethod, new { ProfileID = profileID });

    public Request<FunctionReply> GetProfile(string profileID, bool loadLevel, bool loadClan, bool loadEntity) =>
        Client.Function(
            CloudFunctions.GetPlayerProfileMethod,
            new
            {
                ProfileID = profileID,
                LoadLevel = loadLevel,
                LoadClan = loadClan,
                LoadEntity = loadEntity,
                Client.Get<QuibProfile>().AuthContext,
            }
        );

    public Request<PublicProfile> SetAvatarUrl(string imageUrl) => Client.Call(new SetAvatar(imageUrl));

    public Request<Done> SavePlayerData(string key, string value) =>
        Client.Call(new WritePlayerData(key, value, IsPublic: true));

    public Request<Dictionary<string, string>> GetPlayerData(string profileID, string[] keys) =>
        Client.Call(new FetchPlayerData(profileID, keys));

    public Request<PublicProfile> GetPlayerInfo(string playerID) => Client.Call(new FetchProfile(playerID));
}
