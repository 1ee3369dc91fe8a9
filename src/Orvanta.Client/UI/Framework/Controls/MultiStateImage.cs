/*
 * Steps an image through a list of sprites, one for each accepted tap, and wraps from the last to
 * the first.
 */
namespace Orvanta.Client.UI;

/// <summary>An image with a sprite for each of several states, which taps may step through.</summary>
public sealed class MultiStateImage : Component, ITapHandler
{
    [Authored] public Image baseImage { get; set; } = null!;

    [Authored] public List<Sprite> targetSprites { get; set; } = [];

    [Authored] public bool isInteractable { get; set; }

    public int currentState { get; private set; }

    public int GetSpriteCount() => targetSprites.Count;

    /// <summary>
    /// An index outside the list gives null, which keeps the present sprite.
    /// </summary>
    public void SetSpriteState(int state) =>
        baseImage.Sprite = targetSprites.ElementAtOrDefault(state) ?? baseImage.Sprite;

    public void OnTap(PointerEvent e)
    {
        if (isInteractable)
        {
            // With three sprites the state runs 0, 1, 2, then (2 + 1) % 3 = 0.
            currentState = (currentState + 1) % targetSprites.Count;
            baseImage.OverrideSprite = targetSprites[currentState];
        }
    }
}
