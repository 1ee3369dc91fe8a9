/*
 * Replaces references in an asset's attributes, in place. Resolve visits each element, Rewrite
 * handles one value, Find chooses the asset that is meant, and Address writes its bundle and name.
 * Address also records the other bundle in the user's References, so bundles must be assigned
 * before Resolve runs.
 */
using System.Text.RegularExpressions;

namespace Orvanta.Content;

/// <summary>Rewrites "$name" to the asset's full address and "@n" to the text of a Message row.</summary>
internal sealed partial class References(IEnumerable<SourceAsset> assets, Dictionary<int, string> messages)
{
    private readonly ILookup<string, SourceAsset> byName =
        assets.ToLookup(asset => asset.Name, StringComparer.OrdinalIgnoreCase);

    public void Resolve(SourceAsset asset)
    {
        foreach (var element in asset.Markup?.DescendantsAndSelf() ?? [])
        {
            // By index, because values are replaced during the walk and the order of attributes
            // has to stay.
            for (int i = 0; i < element.Attributes.Count; i++)
            {
                element.Attributes.SetAt(i, Rewrite(element.Attributes.GetAt(i).Value, element, asset));
            }
        }
    }

    /// <summary>
    /// A single '$' counts only at the start or after a space, comma, semicolon or opening bracket,
    /// so 'a$b' stays as it is.
    /// </summary>
    [GeneratedRegex(@"\$\$|(?<=^|[\s,;(])\$([\w/-]+)")]
    private static partial Regex AssetReference();

    private string Rewrite(string text, Markup element, SourceAsset user)
    {
        if (text is ['@', .. var digits] && int.TryParse(digits, out int id))
        {
            return messages.GetValueOrDefault(id) ?? throw element.Error($"there is no Message row {id}");
        }

        return !text.Contains('$')
            ? text
            : AssetReference().Replace(text, match =>
                match.Value == "$$" ? "$" : Address(Find(match.Groups[1].Value, element, user), element, user));
    }

    private SourceAsset Find(string reference, Markup element, SourceAsset user)
    {
        int slash = reference.LastIndexOf('/');
        // Slashes on both sides make folders match whole. Without a folder this is '/', which
        // every asset's folder contains.
        string folder = slash < 0 ? "/" : $"/{reference[..slash]}/";
        var found = byName[reference[(slash + 1)..]]
            .Where(asset => asset != user && $"/{asset.Folder}/".Contains(folder))
            .ToList();
        // Among several matches, one in the user's own bundle wins; otherwise the reference is
        // ambiguous.
        return found switch
        {
            [] => throw element.Error($"there is no asset '{reference}'"),
            [var only] => only,
            _ => found.Find(asset => asset.Bundle == user.Bundle) ?? throw element.Error(
                $"'{reference}' may be {string.Join(" or ", found.Select(asset => $"${asset.Folder}/{asset.Name}"))}"),
        };
    }

    private static string Address(SourceAsset target, Markup element, SourceAsset user)
    {
        if (target.Bundle != user.Bundle && target.Bundle != Bundle.BuiltInName)
        {
            if (user.Bundle == Bundle.BuiltInName)
            {
                throw element.Error($"built-in content cannot use '{target.Name}', which has to be downloaded");
            }

            user.References.Add(target.Bundle);
        }

        return $"${target.Bundle}:{target.Name}";
    }
}
