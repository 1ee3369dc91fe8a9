namespace Orvanta.Client.UI;

/// <summary>
/// Lays the game's backdrop under the engine's text entry, so that typing a name or a notice blurs and dims the
/// screen beneath as every other box does.
/// </summary>
public static class EntryBackdrop
{
    public const string ASSET_NAME = "TextEntryBackdrop";

    /// <summary>The entry becomes an overlay of its own, hidden until the picture beneath it has been taken.</summary>
    public static bool Lay(Node entry)
    {
        if (Bundle.BuiltIn.Load<Node>(ASSET_NAME) is not { } template)
        {
            return false;
        }

        foreach (var part in template.Children.Reverse())
        {
            var copy = part.Instantiate(entry);
            (copy.Name, copy.Active) = (part.Name, part.Active);
            copy.MoveToFirst();
        }

        entry.Add<Overlay>();
        return true;
    }
}
