/*
 * Tests what a client keeps in its data folder: the credential, the device id and cached pictures.
 * Start builds a new client over the same folder on each call, so a value that one client saves
 * and the next one reads has gone through the disk, not through memory.
 */
using System.Text;

namespace Krvl.Server.Tests;

public sealed class StorageTests : IDisposable
{
    private const string Secret = "muddy boots";

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_credentials_secret_is_in_no_file_in_the_clear_and_all_are_the_owners_alone()
    {
        Start().Credential.Save(new CustomIDCredential("XYZ"));
        Assert.Equal("""{"Type":2,"CustomID":"XYZ"}""", Start().Storage.ReadText("Credential.json"));

        Start().Credential.Save(new PasswordCredential("ann@example.org", Secret));
        Assert.Equal("""{"Type":3,"Mail":"ann@example.org"}""", Start().Storage.ReadText("Credential.json"));
        AssertSecretIsKeptButHidden();

        // The type and mail alone must not bring the login back: after Clear, putting that file
        // back finds no password to go with it.
        Start().Credential.Clear();
        Start().Storage.WriteText("Credential.json", """{"Type":3,"Mail":"ann@example.org"}""");
        Assert.False(Start().Credential.Exist());
    }

    [Fact]
    public void An_old_file_with_its_secret_in_the_clear_is_read_and_rewritten()
    {
        Start()
            .Storage.WriteText("Credential.json", $$"""{"Type":3,"Mail":"ann@example.org","Password":"{{Secret}}"}""");
        // A client has to load the old file before the folder is searched, because loading is what
        // moves the password out of it.
        Assert.True(Start().Credential.Exist());
        AssertSecretIsKeptButHidden();
    }

    [Theory]
    [InlineData("Credential.json", "{\"Type\":")]
    [InlineData("secrets.bin", "neither long enough nor ours, though it may look it")]
    public void A_damaged_file_is_set_aside_and_counts_as_no_credential(string file, string content)
    {
        Start().Credential.Save(new PasswordCredential("ann@example.org", Secret));
        Start().Storage.WriteText(file, content);

        Assert.False(Start().Credential.Exist());
        Assert.Equal(content, Start().Storage.ReadText(file + ".damaged"));
    }

    [Fact]
    public void A_data_folder_keeps_its_device_id_and_its_pictures()
    {
        Assert.Equal(Start().Device.Id, Start().Device.Id);
        Assert.NotEqual(Start().Device.Id, Start("other").Device.Id);

        Start().Pictures.Save("abc", [1, 2]);
        // The picture lies under a hexadecimal name, not under its key, and keys that differ only
        // in case are different pictures.
        Assert.Equal([1, 2], Start().Storage.ReadFile("900150983cd24fb0d6963f7d28e17f72"));
        Assert.Equal((true, false), (Start().Pictures.IsInCache("abc"), Start().Pictures.IsInCache("ABC")));
    }

    private QuibClient Start(string name = "ann") =>
        new(new(new("http://127.0.0.1"), folder.Locate(name), new(), TimeProvider.System, new RecordingLog()));

    private void AssertSecretIsKeptButHidden()
    {
        Assert.Equal(Secret, Start().Credential.Get<PasswordCredential>()!.Password);
        foreach (var file in Directory.GetFiles(folder.Locate("ann")))
        {
            // Latin-1 maps each byte to one character, so binary files can be searched as text
            // too.
            Assert.DoesNotContain(Secret, File.ReadAllText(file, Encoding.Latin1));
            // .NET cannot read Unix file modes on Windows.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }
}
