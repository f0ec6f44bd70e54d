namespace Krvl.Quib;

/// <summary>The clan functions in the cloud-function form. The clan module itself sends the server-script form.</summary>
public interface IApiClan
{
    Request<FunctionReply> CreateClan(CreateClanRequest request);
    Request<FunctionReply> GetClanInfo(string clanID);
    Request<FunctionReply> RemoveClan(string clanID, string clanName);
    Request<FunctionReply> AcceptClanInvite(string clanID, string playerEntity);
    Request<FunctionReply> GetClanApplications(string clanID);
    Request<FunctionReply> AcceptGroupApplication(string playerEntity, string clanID);
    Request<FunctionReply> GetClanMemberShips(string clanID);
    Request<FunctionReply> GetUserClan(string entityID);
}
