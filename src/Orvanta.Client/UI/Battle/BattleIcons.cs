using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>
/// What the battle screens do to their icons: load them by name, pick them by element and blink them.
/// </summary>
internal static class BattleIcons
{
    public const string Skills = SkillIcon.AB_NAME;
    public const string Jobs = JobIcon.AB_NAME;
    public const string Buffs = BuffIcon.AB_NAME;

    /// <summary>
    /// Loads a sprite for as long as the battle lasts. The callback also runs, after an error in the log, when there is
    /// no such sprite.
    /// </summary>
    public static void Load(string bundle, string name, Action<Sprite?> onLoaded)
    {
        QuestBattle? battle = BattleManager.RunningBattle;
        ResourceManager.instance.Load<Sprite>(bundle, name, (_, _, sprite) =>
        {
            if (sprite is null)
            {
                Log.Error("Cannot find icon = " + name);
            }

            if (sprite is null || battle?.TakeOver(bundle, name) != false)
            {
                onLoaded(sprite);
            }
        });
    }

    public static void Show(Image image, string bundle, string name) =>
        Load(bundle, name, sprite => image.Sprite = sprite ?? image.Sprite);

    public static void LoadPortrait(Entity_Dialog.Param line, Action<Sprite?> onLoaded) =>
        Load(Portraits.Bundle, Portraits.Of(line), onLoaded);

    /// <param name="sprites">For the attributes from 1; a skill of attribute 0 shows none.</param>
    public static void ShowAttribute(Image image, List<Sprite> sprites, int attribute)
    {
        image.Node.Active = attribute != 0;
        image.Sprite = sprites.ElementAtOrDefault(attribute - 1) ?? image.Sprite;
    }

    public static void ShowBuff(BuffIcon icon, BuffData buff)
    {
        if (buff.id == 0)
        {
            icon.Set(buff.iconName);
        }
        else
        {
            icon.Set(buff.id, false);
        }
    }

    /// <summary>Warns that something is about to run out, or stops doing so.</summary>
    public static void SetBlinking(Graphic graphic, bool blinks)
    {
        Tweens.Kill(graphic);
        graphic.Color = Color.White;
        if (blinks)
        {
            graphic.TweenAlpha(0.3f, 1.5f).WithEase(Ease.InCubic).WithLoops(Tween.Endless, LoopType.Yoyo);
        }
    }
}
