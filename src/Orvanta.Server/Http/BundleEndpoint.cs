/*
 * Streams a file from one folder as the response, or answers 404 when the name leads elsewhere or
 * nothing opens.
 */
namespace Orvanta.Server;

/// <summary>Serves the files of a built folder, the bundles or the server's pictures, and nothing outside it.</summary>
internal sealed class BundleEndpoint(string folder, string contentType = "application/octet-stream")
{
    /// <summary>
    /// The closing separator keeps a sibling out: "bundles2" does not start with "bundles/".
    /// </summary>
    private readonly string root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public async Task Serve(HttpContext http, string name)
    {
        // GetFullPath resolves any ".." before the prefix test; the empty path fails that test.
        var path = name.Any(char.IsControl) ? "" : Path.GetFullPath(Path.Join(root, name));
        await using var file = path.StartsWith(root, StringComparison.Ordinal) ? ServerFiles.OpenRead(path) : null;
        if (file is null)
        {
            await http.Fail(StatusCodes.Status404NotFound);
            return;
        }

        http.Response.ContentType = contentType;
        http.Response.ContentLength = file.Length;
        await file.CopyToAsync(http.Response.Body, http.RequestAborted);
    }
}
