namespace Orvanta.Client.Foundation;

/// <summary>The load of a scene, in place of the current one or on top of it.</summary>
public sealed class AssetBundleLoadLevelOperation(string sceneName, bool isAdditive) : AssetBundleLoadOperation
{
    /// <summary>The root nodes that the scene brought; null until it is loaded.</summary>
    public IReadOnlyList<Node>? Roots { get; private set; }

    public override bool Succeeded => Roots != null;

    protected override void LoadFrom(Bundle bundle)
    {
        if (bundle.Load<Node>(sceneName) is { } template)
        {
            List<Node> earlier = [.. World.Roots];
            World.LoadScene(template, isAdditive);
            Roots = [.. World.Roots.Except(earlier)];
        }
    }
}
