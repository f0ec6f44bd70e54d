namespace Krvl.Contracts;

public sealed record FetchClanOf(EntityKey Player) : ICall<ExistInClanCallback>;

public sealed record FetchClan(EntityKey Clan) : ICall<ClanInfo>;

public sealed record FetchClanMembers(EntityKey Clan) : ICall<ClanMembersCallback>;

/// <summary>Asks to join. An open invitation stays open: applying never joins by itself.</summary>
public sealed record AskToJoinClan(EntityKey Player, EntityKey Clan) : ICall<ClanOffer>;

public sealed record InviteIntoClan(EntityKey Player, EntityKey Clan) : ICall<ClanOffer>;

/// <summary>The caller's open invitations and applications.</summary>
public sealed record FetchClanOffers(EntityKey Player) : ICall<List<ClanOffer>>;

public sealed record FetchClanApplicants(EntityKey Clan) : ICall<ClanApplicationCallback>;

public sealed record AdmitClanApplicant(EntityKey Player, EntityKey Clan) : ICall<Done>;

/// <summary>Declines or takes back an offer; the player and the clan's leader both may.</summary>
public sealed record DropClanOffer(EntityKey Player, EntityKey Clan, ClanOfferKind Kind) : ICall<Done>;

/// <summary>A member leaves, or the leader sends one away.</summary>
public sealed record EndClanMembership(EntityKey Player, EntityKey Clan) : ICall<Done>;

public sealed record WriteClanValue(EntityKey Clan, string Key, string Value) : ICall<Done>;

/// <summary>A clan's named values. Outsiders get its description and image only.</summary>
public sealed record FetchClanValues(EntityKey Clan) : ICall<Dictionary<string, string>>;

public enum ClanOfferKind
{
    Invitation,
    Application,
}

public sealed record ClanOffer(string ClanId, ClanOfferKind Kind, DateTime Expires);
