using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Krvl.Server;

/// <summary>Outgoing mail, as one .eml file each in the data folder, for a mail relay or the operator to pass on.</summary>
[Feature]
public sealed class MailOutbox(ServerOptions options, IServer server)
{
    /// <summary>A link to this server. It never rests on the request's host header, which the sender chooses.</summary>
    public Uri Link(string path) =>
        new(
            options.PublicAddress
                ?? new(server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First()),
            path
        );

    public async Task Send(string recipient, string subject, string body)
    {
        var folder = Path.Combine(options.DataFolder, "outbox");
        PrivateFolder.Create(folder);

        var draft = Path.Combine(folder, Secrets.NewId());
        await File.WriteAllTextAsync(
            draft,
            $"To: {recipient}\nSubject: {subject}\n\n{body}\n".ReplaceLineEndings("\r\n")
        );
        File.Move(draft, draft + ".eml");
    }
}
