/*
 * Describes the account calls with ApiAccount's names and parameters, but the level and profile
 * calls answer with a FunctionReply where ApiAccount gives LevelInfo or ProfileData.
 */
namespace Krvl.Quib;

public interface IApiAccount
{
    Request<AccountInfo> GetUserAccountInfo(string playerID);
    Request<PublicProfile> UpdateUserDisplayName(string name);
    Request<FunctionReply> AddPlayerExpirience(int newExp);
    Request<FunctionReply> GetPlayerExpirience(string profileID);
    Request<FunctionReply> GetProfile(string profileID, bool loadLevel, bool loadClan, bool loadEntity);
    Request<PublicProfile> SetAvatarUrl(string imageUrl);
    Request<Done> SavePlayerData(string key, string value);
    Request<Dictionary<string, string>> GetPlayerData(string profileID, string[] keys);
    Request<PublicProfile> GetPlayerInfo(string playerID);
}
