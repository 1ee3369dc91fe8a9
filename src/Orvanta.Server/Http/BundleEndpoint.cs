namespace Orvanta.Server;

/// <summary>Serves the files of the built bundle folder, and nothing outside it.</summary>
internal sealed class BundleEndpoint(string folder)
{
    private readonly string root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public async Task Serve(HttpContext http, string name)
    {
        var path = name.Any(char.IsControl) ? "" : Path.GetFullPath(Path.Join(root, name));
        if (!path.StartsWith(root, StringComparison.Ordinal) || !File.Exists(path))
        {
            await http.Fail(StatusCodes.Status404NotFound);
            return;
        }

        await using var file = File.OpenRead(path);
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = file.Length;
        await file.CopyToAsync(http.Response.Body, http.RequestAborted);
    }
}
