using System.Text.Json.Serialization;

namespace Krvl.Quib;

/// <summary>One chat message. The server stamps the sender, so the id and name of a received one can be believed.</summary>
public sealed class MessageBody
{
    public string ID = "";
    public string Body = "";
    public string SenderID = "";
    public string SenderName = "";
    public string TimeStamp = "";

    /// <summary>Whether the logged-in player wrote it.</summary>
    [JsonIgnore]
    public bool IsMine { get; internal set; }

    public static MessageBody SimpleFromText(string text, IProfile sender) =>
        new()
        {
            ID = Guid.NewGuid().ToString(),
            Body = text,
            SenderID = sender.PlayerID,
            SenderName = sender.DisplayName,
            IsMine = true,
        };
}
