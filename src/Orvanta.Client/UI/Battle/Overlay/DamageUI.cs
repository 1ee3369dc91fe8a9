using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>
/// Lies over the battlefield for the whole battle: damage numbers, buff pop-ups, the banner, story bubbles, monster
/// lines and the enemy's bar. Its positions are canvas units from the centre of the screen.
/// </summary>
public sealed partial class DamageUI : UICanvasBase
{
    private const string NumberTemplate = "DmgText2D";
    private const string BannerEffect = "e80131";

    public QuestBattle battleMainRef = null!;

    private TaskHandle? loading;

    public override Routine StartClose()
    {
        dmgObjDic.Clear();
        Close();
        yield return Wait.Frame;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetTouchBtn(false);
        expandSwitch.SetWithoutNotice(OrvantaSettingsBase.BattleBuffExpandOn);
        loading = Tasks.Run(LoadTemplates());
    }

    protected override void OnFrame()
    {
        MoveNumbers();
        MovePopups();
    }

    /// <summary>A rematch destroys the overlay without closing it.</summary>
    protected override void OnDestroyed()
    {
        if (dmgCache is not null)
        {
            ResourceManager.instance.Unload(ASSETBUNDLE_NAME, NumberTemplate);
        }

        if (StartBattleCutVFX is not null)
        {
            ResourceManager.instance.Unload(ScreenEffects.Bundle, BannerEffect);
        }

        base.OnDestroyed();
    }

    private static Vector2 Project(Camera camera, Vector3 point) =>
        ScreenEffects.ViewportToCoordinate(camera.WorldToViewportPoint(point));

    private Routine LoadTemplates()
    {
        yield return Wait.For(ResourceManager.instance.StartLoad<Node>(
            ASSETBUNDLE_NAME, NumberTemplate, (_, _, template) => dmgCache = template));
        yield return Wait.For(ScreenEffects.Load(BannerEffect, FirstCut.Node, KeepBannerEffect));
    }
}
