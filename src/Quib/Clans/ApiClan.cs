namespace Krvl.Quib;

/// <inheritdoc cref="IApiClan"/>
public sealed class ApiClan(QuibClient client) : ApiExecuter(client), IApiClan
{
    private string AuthContext => Client.Get<QuibProfile>().AuthContext;

    public Request<FunctionReply> CreateClan(CreateClanRequest request) =>
        Client.Function(
            CloudFunctions.CreateClanMethod,
            new
            {
                Name = request.ClanName,
                Description = request.ClanDescription,
                EntityID = request.PlayerEntity?.Id,
                EntityType = request.PlayerEntity?.Type,
                AuthContext,
            }
        );

    public Request<FunctionReply> GetClanInfo(string clanID) =>
        Client.Function(CloudFunctions.GetClanMethod, new { ClanID = clanID, AuthContext });

    public Request<FunctionReply> RemoveClan(string clanID, string clanName) =>
        Client.Function(
            CloudFunctions.RemoveClanMethod,
            new
            {
                ClanID = clanID,
                ClanName = clanName,
                AuthContext,
            }
        );

    public Request<FunctionReply> AcceptClanInvite(string clanID, string playerEntity) =>
        Client.Function(
            CloudFunctions.AcceptClanInviteMethod,
            new
            {
                ClanID = clanID,
                EntityID = playerEntity,
                AuthContext,
            }
        );

    public Request<FunctionReply> GetClanApplications(string clanID) =>
        Client.Function(CloudFunctions.GetClanAppicationsMethod, new { ClanID = clanID, AuthContext });

    public Request<FunctionReply> AcceptGroupApplication(string playerEntity, string clanID) =>
        Client.Function(
            CloudFunctions.AcceptGroupApplicationMethod,
            new
            {
                ClanID = clanID,
                EntityID = playerEntity,
                AuthContext,
            }
        );

    public Request<FunctionReply> GetClanMemberShips(string clanID) =>
        Client.Function(CloudFunctions.GetClanMembershipsMethod, new { ClanID = clanID, AuthContext });

    public Request<FunctionReply> GetUserClan(string entityID) =>
        Client.Function(CloudFunctions.GetUserClanMethod, new { EntityID = entityID, AuthContext });
}
