namespace Orvanta.Client.UI;

/// <summary>A button's look in one state of its owner: the picture at rest and the one while pressed.</summary>
public sealed class BtnSprite
{
    [Authored] public Sprite normal = null!;
    [Authored] public Sprite pressed = null!;
}
