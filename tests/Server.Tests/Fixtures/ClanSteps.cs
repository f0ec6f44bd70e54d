/*
 * Shortens the clan setup of tests to one call, made through the same client methods that a player
 * would use, so the clan goes through the server's own rules and is not written straight into the
 * database.
 */
namespace Krvl.Server.Tests;

public static class ClanSteps
{
    /// <summary>Founds a clan with those members, and returns its id.</summary>
    public static string Found(this TestClient leader, string tag, params TestClient[] members)
    {
        var request = new CreateClanRequest
        {
            ClanName = tag,
            FullName = $"The {tag}",
            ClanDescription = "We haul",
        };
        var clan = leader.Ok<CreateClanResult>(done => leader.Clan.CreateClan(request, done)).ClanID;
        foreach (var member in members)
        {
            // The invitation comes first because the member's acceptance answers it.
            leader.Ok<InviteToClanResult>(done => leader.Clan.InviteUser(clan, member.Id, done));
            member.Ok<AcceptClanInviteResult>(done => member.Clan.AcceptClanInvitatiion(clan, done));
        }
        return clan;
    }

    public static string ClanId(this TestClient player) => player.Ok<ExistInClanResult>(player.Clan.ExistInClan).ClanID;
}
