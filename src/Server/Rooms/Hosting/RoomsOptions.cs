using System.Net;
using System.Security.Cryptography;

namespace Krvl.Server;

/// <summary>Where a backend's players find their rooms. By default that is one region, inside the same process.</summary>
public sealed record RoomsOptions
{
    public const string DefaultRegion = "eu";
    public const string SecretVariable = "KRVL_ROOMS_SECRET";
    public const int ShortestSecret = 32;

    /// <summary>The code of the region that runs inside this process.</summary>
    public string Region { get; init; } = DefaultRegion;

    /// <summary>Where that region listens; by default where the backend does, but on UDP.</summary>
    public IPEndPoint? Address { get; init; }

    /// <summary>Regions that run as processes of their own. If there are any, none runs inside this one.</summary>
    public IReadOnlyList<RegionAddress> Elsewhere { get; init; } = [];

    /// <summary>One of those that runs in this process after all, driven by its owner. Bans reach it.</summary>
    public RoomsServer? Neighbour { get; init; }

    /// <summary>Seals the tickets. Processes that work together need the same one; a single process needs no setting.</summary>
    public string Secret { get; init; } = RandomNumberGenerator.GetHexString(2 * ShortestSecret);

    /// <summary>The shared secret, if the environment has one that is long enough.</summary>
    public static string? SharedSecret =>
        Environment.GetEnvironmentVariable(SecretVariable) is { Length: >= ShortestSecret } secret ? secret : null;

    public override string ToString() => Region;
}
