namespace Orvanta.Client.Foundation;

/// <summary>Base of components whose released clones are handed out again.</summary>
public abstract class CachedComponent : Component
{
    private static readonly Vector3 POS_HIDE = new(-9999);
    private static readonly Dictionary<Type, List<CachedComponent>> dicCachedObject = [];

    private List<CachedComponent>? listCachedObject;
    private bool isUsed;

    public static T Instantiate<T>(T template)
        where T : CachedComponent
    {
        dicCachedObject.TryAdd(template.GetType(), []);
        List<CachedComponent> cache = dicCachedObject[template.GetType()];
        if (cache.Find(cached => !cached.isUsed && cached.IsAlive()) is T clone)
        {
            clone.Node.Active = true;
        }
        else
        {
            clone = template.Node.Instantiate().Require<T>();
            clone.listCachedObject = cache;
            cache.Add(clone);
        }

        clone.isUsed = true;
        return clone;
    }

    public void Release()
    {
        isUsed = false;
        Node.Active = false;
    }

    public void Hide() => Node.Position = POS_HIDE;

    protected override void OnDestroyed() => listCachedObject?.Remove(this);
}
