namespace Orvanta.Client.UI;

/// <summary>The picture of an offer in the mall.</summary>
public sealed class StoreIcon : LoadSprite
{
    public const string AB_NAME = "icon_store/pack";

    public void Set(string? iconName)
    {
        if (string.IsNullOrEmpty(iconName))
        {
            Log.Error("<b>[StoreIcon]</b> Icon Name is NULL!");
            return;
        }

        LoadResource(AB_NAME, iconName);
    }
}
