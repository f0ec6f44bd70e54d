namespace Krvl.Quib;

public enum ChatTitle
{
    SERVER = 0,
}

public enum ChatType
{
    GROUP = 0,
    PRIVATE = 1,
}

/// <param name="UsersIds">The two players of a private chat.</param>
public sealed record ChatRequest(
    string ChatID,
    ChatType Type,
    string[]? UsersIds = null,
    int LoadAtStart = QuibConstants.MaxChatHistory
);

/// <param name="MaxMessageLength">A longer message is cut here, and ends in three dots.</param>
public sealed record ChatConfig(int MaxMessageLength = 256);
