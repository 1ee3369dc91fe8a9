namespace Orvanta.Client.Data;

/// <summary>The lock table as the content delivers it: one entry for each feature.</summary>
public sealed class ProgressLockIds(FeatureLocks locks) : Asset
{
    public FeatureLocks Locks => locks;

    [AssetReader(FeatureLocks.AssetName)]
    private static ProgressLockIds Read(Markup markup, TemplateReader reader) =>
        new(FeatureLocks.Read(name => markup.Require<int>(name)));
}
