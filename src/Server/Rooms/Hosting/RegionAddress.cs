using System.Globalization;
using System.Net;

namespace Krvl.Server;

/// <summary>Where players find a region's rooms server. An empty host means the backend's own.</summary>
public sealed record RegionAddress(string Code, string Host, int Port)
{
    /// <summary>Reads "code=host:port"; null if the text is anything else.</summary>
    public static RegionAddress? Parse(string text) =>
        text.Split('=', ':') is [not "" and var code, var host, var digits]
        && Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4
        && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var port)
        && port is > 0 and <= IPEndPoint.MaxPort
            ? new(code, host, port)
            : null;
}
