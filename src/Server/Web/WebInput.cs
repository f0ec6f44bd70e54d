using Microsoft.AspNetCore.Http;

namespace Krvl.Server;

/// <summary>What a plain web request carries: route values, query, form fields and files.</summary>
public sealed class WebInput(HttpRequest request, IFormCollection form)
{
    private const int LargestForm = 16 * 1024 * 1024;

    /// <summary>The field of that name, wherever it was sent; empty when it is missing.</summary>
    public string this[string name] =>
        request.RouteValues[name] as string
        ?? form[name].FirstOrDefault()
        ?? request.Query[name].FirstOrDefault()
        ?? "";

    /// <summary>An uploaded file. Its name is the client's word: never make a path of it.</summary>
    public IFormFile File(string name) =>
        form.Files[name] ?? throw Refusal.Malformed($"The file \"{name}\" is missing.");

    public static async Task<WebInput> Read(HttpContext http)
    {
        RequestBody.Limit(http, LargestForm);
        try
        {
            return new(
                http.Request,
                http.Request.HasFormContentType ? await http.Request.ReadFormAsync() : FormCollection.Empty
            );
        }
        catch (Exception exception)
            when (exception is InvalidDataException or IOException and not BadHttpRequestException)
        {
            throw Refusal.Malformed($"The form cannot be read. {exception.Message}");
        }
    }
}
