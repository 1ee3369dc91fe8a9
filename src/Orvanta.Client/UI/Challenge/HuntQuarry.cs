namespace Orvanta.Client.UI;

/// <summary>The likeness of today's quarry on one level's card of the daily hunt, drawn again whenever the card is shown.</summary>
public sealed class HuntQuarry : LoadSprite
{
    /// <summary>The level of the hunt, 1 to 5.</summary>
    [Authored] public int Level { get; set; }

    protected override void OnActivated()
    {
        if (ChallengeTowers.HuntQuarry(Level) is { } quarry)
        {
            LoadResource(Portraits.Bundle, Portraits.Of(quarry));
        }
        else
        {
            UnloadResource();
            Image.Enabled = false;
        }
    }
}
