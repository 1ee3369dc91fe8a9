namespace Orvanta.Tool;

/// <summary>An asset, in its folder or pack, that a row or a template names.</summary>
internal sealed record Need(string By, string Folder, string Name)
{
    /// <summary>A need for each name that is not left empty.</summary>
    public static IEnumerable<Need> Each(string by, string folder, params string[] names) =>
        names.Where(name => name != "").Select(name => new Need(by, folder, name));
}
