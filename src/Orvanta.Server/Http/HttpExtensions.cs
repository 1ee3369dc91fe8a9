using System.Buffers;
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

    /// <summary>
    /// Sends a reply enciphered under the key in the lines of <see cref="ReplyLines.Output"/>, enciphered straight into
    /// a pooled buffer: as one text after another, a long reply had left five copies of itself for the collector, two
    /// of them on the heap of large objects, which only a full collection clears. The reply's own buffer goes back to
    /// the pool once it is enciphered.
    /// </summary>
    public static async Task SendOutput(this HttpContext http, ReplyText reply, byte[] key)
    {
        var (before, after) = ReplyLines.OutputAround;
        var length = Xxtea.Base64Length(reply.Length);
        var buffer = ArrayPool<byte>.Shared.Rent(before.Length + length + after.Length);
        try
        {
            var written = Encoding.ASCII.GetBytes(before, buffer);
            written += Xxtea.EncryptToBase64(reply.Utf8, key, buffer.AsSpan(written));
            reply.Return();
            written += Encoding.ASCII.GetBytes(after, buffer.AsSpan(written));
            http.Response.ContentType = "text/plain; charset=utf-8";
            http.Response.ContentLength = written;
            await http.Response.Body.WriteAsync(buffer.AsMemory(0, written), http.RequestAborted);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    public static Task Fail(this HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        return Task.CompletedTask;
    }
}
