namespace Orvanta.Client.UI;

/// <summary>Holds one loaded sprite for a widget. When requests overlap, the latest wins.</summary>
public sealed class SpriteSlot
{
    private string _assetbundleName = "";
    private string _assetName = "";
    private Sprite? _sprite;
    private int latestRequest;

    /// <summary>
    /// Hands over the sprite, or null if it is missing, unless the slot is released or asked again first.
    /// The sprite that is already held is handed over at once.
    /// </summary>
    public void Load(string bundleName, string assetName, Action<Sprite?> show)
    {
        int request = ++latestRequest;
        if (Holds(bundleName, assetName))
        {
            show(_sprite);
            return;
        }

        ResourceManager.instance.Load<Sprite>(bundleName, assetName, (_, _, sprite) =>
        {
            if (request == latestRequest)
            {
                Keep(bundleName, assetName, sprite);
                show(sprite);
            }
            else if (sprite is not null)
            {
                ResourceManager.instance.Unload(bundleName, assetName);
            }
        });
    }

    /// <summary>The sprite that is held now, if any.</summary>
    public Sprite? Sprite => _sprite;

    public bool Holds(string bundleName, string assetName) =>
        _sprite is not null && (_assetbundleName, _assetName) == (bundleName, assetName);

    /// <summary>Lets go of the sprite that is held and of any that is on its way.</summary>
    public void Release()
    {
        latestRequest++;
        Keep("", "", null);
    }

    private void Keep(string bundleName, string assetName, Sprite? sprite)
    {
        if (_sprite is not null)
        {
            ResourceManager.instance.Unload(_assetbundleName, _assetName);
        }

        (_assetbundleName, _assetName, _sprite) = (bundleName, assetName, sprite);
    }
}
