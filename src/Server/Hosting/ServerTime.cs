using System.Globalization;

namespace Krvl.Server;

public static class ServerTime
{
    extension(TimeProvider time)
    {
        /// <summary>The present in the form in which the database keeps times.</summary>
        public DateTime UtcNow => time.GetUtcNow().UtcDateTime;
    }

    extension(DateTime utc)
    {
        public string ToIso8601() => utc.ToString("O", CultureInfo.InvariantCulture);

        public long ToUnixMilliseconds() => new DateTimeOffset(utc).ToUnixTimeMilliseconds();

        /// <summary>Whole days since 1 January 1970.</summary>
        public int DayNumber => (utc - DateTime.UnixEpoch).Days;
    }
}
