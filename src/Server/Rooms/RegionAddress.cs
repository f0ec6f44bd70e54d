namespace Krvl.Server;

/// <summary>Where players find a region's rooms server. An empty host means the backend's own.</summary>
public sealed record RegionAddress(string Code, string Host, int Port);
