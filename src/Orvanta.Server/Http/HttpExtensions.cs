using System.Text;

namespace Orvanta.Server;

/// <summary>Reading and writing whole text bodies.</summary>
internal static class HttpExtensions
{
    public const int MaxBodyBytes = 64 * 1024;

    /// <summary>The request's body, or null when it is larger than any that a client sends.</summary>
    public static async Task<string?> ReadBody(this HttpContext http)
    {
        var reader = http.Request.BodyReader;
        var read = await reader.ReadAtLeastAsync(MaxBodyBytes + 1, http.RequestAborted);
        var text = read.Buffer.Length > MaxBodyBytes ? null : Encoding.UTF8.GetString(read.Buffer);
        reader.AdvanceTo(read.Buffer.End);
        return text;
    }

    public static Task Send(this HttpContext http, string text, string mediaType = "text/plain")
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        http.Response.ContentType = $"{mediaType}; charset=utf-8";
        http.Response.ContentLength = bytes.Length;
        return http.Response.Body.WriteAsync(bytes, http.RequestAborted).AsTask();
    }

    public static Task Fail(this HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        return Task.CompletedTask;
    }
}
