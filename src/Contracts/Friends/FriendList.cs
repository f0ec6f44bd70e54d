namespace Krvl.Contracts;

public sealed record FetchFriends : ICall<FriendList>;

public sealed record FriendList(List<FriendEntry> Entries);

/// <param name="Tags">"Accept" for a friend, "Request" for a request received, and null for a request sent.</param>
public sealed record FriendEntry(string PlayerId, List<string>? Tags = null, PublicProfile? Profile = null);
