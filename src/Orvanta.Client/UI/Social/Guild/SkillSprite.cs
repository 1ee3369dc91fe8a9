namespace Orvanta.Client.UI;

/// <summary>A skill's icon by its sprite name, which takes taps once it has loaded.</summary>
public sealed class SkillSprite : LoadSprite
{
    public void Set(string spriteName) =>
        LoadResource(SkillIcon.AB_NAME, spriteName, () => Image.TakesTaps = true);
}
