namespace Orvanta.Client.UI;

/// <summary>The picture of a guild boss.</summary>
public sealed class BossPicture : LoadSprite
{
    public const string AB_NAME = "img_guild/pack";

    public void Set(string picture) => LoadResource(AB_NAME, picture);
}
