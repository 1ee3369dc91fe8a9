namespace Orvanta.Client.UI;

/// <summary>The quest that opens each feature (below 1: always open), and for gifts the player's level.</summary>
public sealed class ProgressLockIds(Dictionary<ProgressLockType, int> values) : Asset
{
    public IReadOnlyDictionary<ProgressLockType, int> Values => values;

    [AssetReader(nameof(ProgressLockIds))]
    private static ProgressLockIds Read(Markup markup, TemplateReader reader) => new(Enum.GetValues<ProgressLockType>()
        .Where(static type => type != ProgressLockType.None)
        .ToDictionary(static type => type, type => markup.Require<int>($"{type}")));
}
