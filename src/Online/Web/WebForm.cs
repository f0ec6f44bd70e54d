/*
 * Collects text fields and files through chained calls and turns them into the body of a post. The
 * two lists only grow, and entries with the same name are kept side by side in the order they were
 * added.
 */
namespace Krvl.Online;

/// <summary>The fields and files of a form to post.</summary>
public sealed class WebForm
{
    private readonly List<(string Name, string Value)> fields = [];
    private readonly List<(string Name, string FileName, byte[] Bytes)> files = [];

    public WebForm Field(string name, string value)
    {
        fields.Add((name, value));
        return this;
    }

    public WebForm File(string name, string fileName, byte[] bytes)
    {
        files.Add((name, fileName, bytes));
        return this;
    }

    internal HttpContent ToContent()
    {
        // Without files the body is URL-encoded; a single file makes it multipart, with the fields
        // ahead of the files.
        if (files.Count == 0)
            return new FormUrlEncodedContent(fields.Select(each => KeyValuePair.Create(each.Name, each.Value)));
        var content = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            content.Add(new StringContent(value), name);
        foreach (var (name, fileName, bytes) in files)
            content.Add(new ByteArrayContent(bytes), name, fileName);
        return content;
    }
}
