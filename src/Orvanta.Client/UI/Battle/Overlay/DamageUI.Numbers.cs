/*
 * Shows the numbers that fly up from a unit when it is hit or healed. ShowDmgNum takes a label
 * from the pool, starts its tweens and registers it in dmgObjDic, and a timer removes it after
 * NumberSeconds. While a label is registered, MoveNumbers keeps it at its anchor's place on
 * screen, and the buff pop-ups move their words out of its way.
 */
using System.Globalization;
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

public sealed partial class DamageUI
{
    private const float NumberSeconds = 4;
    private const float NumberFadeSeconds = 0.8f;
    private const string CritSparks = "e81121";

    private readonly Dictionary<Label, DamageUiObj> dmgObjDic = [];

    [Authored] private Node dmgObjParant = null!;
    [Authored] private List<Sprite> SkillAttributeIcons = [];
    [Authored] private Curve CritTween = null!;

    private Node? dmgCache;

    /// <summary>
    /// The effect camera is used while it is running, so numbers stay over their units in the view
    /// it gives; otherwise the main camera serves.
    /// </summary>
    private Camera NumberCamera =>
        battleMainRef.Effects.effectCamera is { IsRunning: true } effect ? effect : battleMainRef.MainCamera;

    /// <param name="amount">A negative one heals.</param>
    /// <param name="seqNum">Which hit of the attack it is.</param>
    public Routine ShowDmgNum(
        CharacterMain unit,
        int amount,
        bool isHeal,
        bool isDodged,
        bool isBlocked,
        bool isCrit,
        SkillAttributeType attribute,
        int seqNum)
    {
        if (isDodged)
        {
            yield break;
        }

        if (dmgCache is null)
        {
            yield return loading;
        }

        // The template is tested again because the load may have ended without one, and this
        // component may have been destroyed during the wait.
        if (dmgCache is null || IsDestroyed || PoolManager.DoInstantiate<Label>(dmgCache, dmgObjParant) is not { } text)
        {
            yield break;
        }

        // Either sign or flag makes it a heal: -30 shows as "+30" even when isHeal is false.
        isHeal |= amount < 0;
        text.Node.LocalPosition = new Vector3(Project(battleMainRef.MainCamera, unit.Node.Position), 0)
            + new Vector3(0, 120, 0);
        text.FontSize = isCrit ? 80 : 65;
        text.SetColor(NumberColor(unit, isHeal, isCrit));
        CountUp(text, Math.Abs(amount), isHeal ? "+" : "");
        PopNumber(text.Node, isCrit, swells: isCrit && !isHeal);
        // Attributes count from 1 and the icons from 0. An attribute of 0 asks for index -1, for
        // which ElementAtOrDefault gives null, so no icon is set.
        FadeNumber(text, isHeal ? null : SkillAttributeIcons.ElementAtOrDefault((int)attribute - 1));

        dmgObjDic[text] = new DamageUiObj(unit.Node, seqNum);
        Tasks.After(NumberSeconds, () => RemoveNumber(text), this);
    }

    private static DefaultTextColor NumberColor(CharacterMain unit, bool isHeal, bool isCrit) =>
        (isHeal, isCrit, unit.IsKnight) switch
        {
            (true, _, _) => DefaultTextColor.GreenGradient,
            (_, true, _) => DefaultTextColor.GoldGradient,
            (_, _, true) => DefaultTextColor.Red,
            _ => DefaultTextColor.White,
        };

    /// <summary>
    /// Counts from half the amount up to it, as the bare whole value behind its prefix: a number that flies over a unit
    /// keeps the battle's own short form, without the separator of the game's other figures.
    /// </summary>
    internal static void CountUp(Label text, int amount, string prefix)
    {
        // Integer division rounds down, so 101 counts from 50 to 101, and 1 from 0 to 1. The first
        // figure is set at once, or a pooled label could show its old text until the tween starts.
        text.Text = Shown(prefix, amount / 2);
        Tweens.Count(amount / 2, amount, 0.6f, value => text.Text = Shown(prefix, value)).WithTarget(text);
    }

    private static string Shown(string prefix, int value) => string.Create(CultureInfo.InvariantCulture, $"{prefix}{value}");

    private static void FadeNumber(Label text, Sprite? attributeIcon)
    {
        text.Node.GetInChildren<SkillIcon>()!.Set(attributeIcon);
        var whole = text.Node.Require<Group>();
        // A pooled label comes back with the alpha of its last fade, so it is made opaque first.
        // It then stays for 0.8 seconds and fades for 0.8, ending well before its removal at 4.
        whole.Alpha = 1;
        whole.TweenAlpha(0, NumberFadeSeconds).WithDelay(NumberFadeSeconds);
    }

    private void PopNumber(Node number, bool isCrit, bool swells)
    {
        // A critical number starts at full size and any other grows from nothing. A critical heal
        // therefore starts at 1 and is also tweened to 1.
        number.LocalScale = isCrit ? Vector3.One : Vector3.Zero;
        // The sparks are set both on and off, since a pooled copy may have had them on. The
        // template must contain this node.
        number.FindDeep(CritSparks)!.Active = swells;
        if (swells)
        {
            number.TweenScale(1.5f, 0.5f).WithEase(CritTween);
        }
        else
        {
            number.TweenScale(1, 0.3f).WithEase(Ease.OutBack);
        }
    }

    private void RemoveNumber(Label text)
    {
        // The entry goes before the label returns to the pool, or MoveNumbers would go on placing
        // a label that may be in use again.
        dmgObjDic.Remove(text);
        PoolManager.DoDestroy(text.Node);
    }

    private void MoveNumbers()
    {
        foreach (var (text, number) in dmgObjDic)
        {
            // The anchor is projected anew on each pass, so the number follows the unit and the
            // camera, and Advance adds the number's own offset.
            text.Node.LocalPosition = new Vector3(Project(NumberCamera, number.Anchor) + number.Advance(), 0);
        }
    }
}
