/*
 * Drives the enemy's layered health bar with its name, description and buffs. SetMultiLayerHpBar
 * is the main entry: it remembers the unit's slot, shows or hides the bar, sets the name and
 * value, and refreshes the buffs. The buff items live in one of two grids, chosen by the saved
 * BattleBuffExpandOn setting, which the toggle writes and ShowBuffs reads. ForceSetActiveHpBar
 * hides the bar by transparency, apart from the node's active state.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

public sealed partial class DamageUI
{
    private const int MAX_HORIZENTAL_BUFF = 11;
    private const int MAX_VERTICAL_BUFF = 8;
    private const float NameY = 56;
    private const float NameYAboveDescription = 110;
    private const float NameIconScale = 0.4f;

    [Authored] private UIMultiLayerBar multiLayerBar = null!;
    [Authored] private Label monsterNameText = null!, monsterDataText = null!;
    [Authored] private OrvantaTextMeshDecorated monsterNameTextCtrl = null!;
    [Authored] private List<AdvanceBuffIconItem> buffImage = [];

    /// <summary>The compact row and the expanded list.</summary>
    [Authored] private List<Node> buffGrid = [];
    [Authored] private Toggle expandSwitch = null!;
    [Authored] private Node expandToggle = null!;

    /// <summary>The slot of the unit that was shown last.</summary>
    private int hpBarRefIndex;

    /// <param name="autoDisableTime">Seconds until it hides again, if above 0.</param>
    /// <param name="forceName">Names a unit that is no monster, between two copies of the icon.</param>
    public void SetMultiLayerHpBar(
        bool active,
        CharacterMain unit,
        float hpPercentOld,
        float hpPercentNew,
        float autoDisableTime = -1,
        bool needTween = false,
        bool showJob = false,
        string? forceName = null,
        Sprite? nameIcon = null)
    {
        Node bar = multiLayerBar.Node;
        // The bar springs open only when it is already on screen and passes to another unit. This
        // must be tested before hpBarRefIndex is overwritten below.
        if (active && multiLayerBar.IsRunning && unit.PosIndex != hpBarRefIndex)
        {
            Tweens.Kill(bar);
            bar.LocalScale = new Vector3(1, 0.3f, 1);
            bar.TweenScale(Coordinate.Y, 1, 0.3f).WithEase(Ease.OutBack);
        }

        hpBarRefIndex = unit.PosIndex;
        // The old value decides, so a final blow from 0.2 to 0 still shows the bar emptying, while
        // a unit already at 0 gets no bar.
        bar.Active = active && hpPercentOld > 0;
        if (bar.Active)
        {
            ShowName(unit, forceName, nameIcon);
            // The limit cannot exceed the layers that exist: a unit with 5 on a bar of 3 layers
            // gets 3.
            multiLayerBar.SetBarLimit(Math.Min(unit.HpBarLimit, multiLayerBar.BarGroup.Count));
            // The old value is set first as the starting point from which the second call, if
            // needTween is true, moves to the new one.
            multiLayerBar.SetValue(hpPercentOld);
            multiLayerBar.SetValue(hpPercentNew, needTween);
            // Undoes an earlier ForceSetActiveHpBar(false), which would leave the active bar
            // transparent.
            ForceSetActiveHpBar(true);
        }

        if (autoDisableTime > 0)
        {
            Tasks.After(autoDisableTime, () => bar.Active = false, this);
        }

        ShowBuffs(unit);
    }

    /// <summary>Moves the enemy's bar down by this much, clear of what a battle shows at the top of the screen.</summary>
    public void LowerEnemyBar(float by)
    {
        if (multiLayerBar.Node is RectNode bar)
        {
            // The shift is relative to the present position, so calls add up: 50 twice lowers the
            // bar by 100.
            bar.AnchoredPosition -= new Vector2(0, by);
        }
    }

    public void ForceSetActiveHpBar(bool active)
    {
        // The node stays active while hidden this way; BlocksTaps goes off with the alpha so that
        // an unseen bar does not catch taps.
        var group = multiLayerBar.Node.Require<Group>();
        (group.Alpha, group.BlocksTaps) = (active ? 1 : 0, active);
    }

    private static Vector3 ArrowAngle(bool expanded) => new(0, 0, expanded ? -90 : 0);

    private static void ShowNameIcon(Graphic? side, Sprite? icon, float facing)
    {
        if (side is Image image)
        {
            // A null icon removes the override and returns to full scale. A facing of -1 mirrors
            // the image, giving an X scale of -0.4 with an icon.
            float scale = icon is null ? 1 : NameIconScale;
            image.OverrideSprite = icon;
            image.SetNativeSize();
            image.Node.LocalScale = new Vector3(scale * facing, scale, 1);
        }
    }

    private void ShowName(CharacterMain unit, string? forceName, Sprite? nameIcon)
    {
        var monster = unit is CharacterMonster { monsterId: var id } ? OrvantaTable.Monster.Get(id) : null;
        // A data of 0 means no description; any other value is the message id of its text. A unit
        // without a monster row counts as undescribed, which is why the row can be read below
        // without a null check.
        bool isDescribed = monster is { data: not 0 };
        // The table's name comes before forceName, and if both are missing the empty label is
        // hidden.
        monsterNameText.Text = monster?.name ?? forceName ?? "";
        monsterNameText.Node.Active = monsterNameText.Text != "";
        monsterNameText.Node.LocalPosition = new Vector3(0, isDescribed ? NameYAboveDescription : NameY, 0);
        monsterDataText.Node.Active = isDescribed;
        monsterDataText.Text = isDescribed ? OrvantaTable.Message.GetText(monster!.data) : "";
        ShowNameIcon(monsterNameTextCtrl.Left, nameIcon, facing: 1);
        ShowNameIcon(monsterNameTextCtrl.Right, nameIcon, facing: -1);
    }

    private void ShowBuffs(CharacterMain unit)
    {
        bool expanded = OrvantaSettingsBase.BattleBuffExpandOn;
        // Permanent buffs are left out in PVP, and timed ones once remain is below 1. Reversing
        // before Take keeps those at the end of BuffList: of 12 that pass, the compact row drops
        // the first and the expanded list the first four.
        var newest = unit.BuffList
            .Where(buff => buff.isPermanent ? !battleMainRef.IsPVPBattle : buff.remain >= 1)
            .Reverse()
            .Take(expanded ? MAX_VERTICAL_BUFF : MAX_HORIZENTAL_BUFF)
            .ToList();
        expandToggle.LocalEuler = ArrowAngle(expanded);
        LayOutBuffs(expanded);
        foreach (var (place, item) in buffImage.Index())
        {
            // Set can hide the item again for an unknown buff, so it must follow this line.
            item.Node.Active = place < newest.Count;
            if (place < newest.Count)
            {
                item.Set(newest[place], expanded);
            }
        }
    }

    private void LayOutBuffs(bool expanded)
    {
        foreach (AdvanceBuffIconItem item in buffImage)
        {
            // Grid 0 is the compact row and grid 1 the expanded list; the same items move between
            // them.
            item.Node.SetParent(buffGrid[expanded ? 1 : 0]);
            item.SetExpand(expanded);
        }
    }

    private void OnClickExpandToggle(Toggle toggle)
    {
        OrvantaSettingsBase.BattleBuffExpandOn = toggle.IsOn;
        Tweens.Kill(expandToggle);
        expandToggle.TweenLocalRotation(ArrowAngle(toggle.IsOn), 0.5f);
        // Only the items already filled are moved here. The number of buffs for the new layout is
        // applied when ShowBuffs next runs.
        LayOutBuffs(toggle.IsOn);
    }
}
