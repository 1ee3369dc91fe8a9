namespace Orvanta.Client.UI;

/// <summary>The base of the icons: an image that loads its sprite by name and releases it again.</summary>
public class LoadSprite : Component
{
    private readonly SpriteSlot slot = new();

    [Authored] private Image? MImage;

    public Image Image => MImage ??= Node.GetOrAdd<Image>();

    /// <summary>The last id asked for, in the icons that skip a repeated one.</summary>
    protected int ID { get; set; }

    /// <param name="onComplete">Called after a load, so not when the sprite is already held.</param>
    public void LoadResource(string bundleName, string assetName, Action? onComplete = null)
    {
        if (string.IsNullOrEmpty(bundleName))
        {
            Log.Error("::LoadSprite:: Assetbundle name is not assigned!");
            return;
        }

        if (string.IsNullOrEmpty(assetName))
        {
            Log.Error("::LoadSprite:: Asset name is not assigned!");
            return;
        }

        var afterLoad = slot.Holds(bundleName, assetName) ? null : onComplete;
        slot.Load(bundleName, assetName, sprite =>
        {
            if (sprite is not null && this.IsAlive())
            {
                Image.Sprite = sprite;
                Image.Enabled = true;
            }

            afterLoad?.Invoke();
        });
    }

    /// <summary>Gives the sprite back, and takes it off the image, which would otherwise hold it past its bundle.</summary>
    public void UnloadResource()
    {
        ID = 0;
        if (slot.Sprite is { } held && MImage?.Sprite == held)
        {
            MImage.Sprite = null;
        }

        slot.Release();
    }

    protected override void OnDestroyed() => UnloadResource();

    protected override void OnDiscarded() => UnloadResource();

    /// <summary>Takes an id that is valid and new. An invalid one is logged and empties the icon.</summary>
    protected bool TakeId(int id, string complaint)
    {
        if (id < 1)
        {
            Log.Error(complaint);
            OrvantaUtility.RemoveAllChild(Node);
            return false;
        }

        bool isNew = id != ID;
        ID = id;
        return isNew;
    }
}
