namespace Krvl.Contracts;

public static class ChatIds
{
    /// <summary>The two players of a private chat, in the order that both of them agree on.</summary>
    public static string[] Partners(string one, string other) =>
        [.. new[] { one, other }.Order(StringComparer.Ordinal)];

    public static string Private(string one, string other) => string.Concat(Partners(one, other));
}
