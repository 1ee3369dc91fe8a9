/*
 * Fills one entry of the skill list from a skill's table row and decides whether the knight can
 * use it now. SetInfo does the main work: it renews skillData, the texts and the sprites, then
 * derives the grey icon, the cost sprite and tap handling from IsUsable. SetTransform and
 * SetTipBtn place the entry and give it its tooltip, and the pointer handlers only switch the
 * pressed look.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>An entry of the acting knight's skill list. Its node is named after the slot or the legend skill.</summary>
public sealed class SkillListItem : Component, IPressHandler
{
    private const int HighestCost = 3;

    [Authored] private Image BgImage = null!;
    [Authored] private Node pressedBg = null!;
    [Authored] private Label SkillName = null!;
    [Authored] private Label SkillContentText = null!;
    [Authored] private Label SkillLevelText = null!;
    [Authored] private Image SkillIcon = null!;
    [Authored] private Node SkillFrameNormal = null!;
    [Authored] private Node SkillFrameLegend = null!;

    /// <summary>A sprite for each cost from 0, and then a grey one for each cost from 1.</summary>
    [Authored] private MultiStateImage CostImage = null!;
    [Authored] private TipButtonAdvanced TipBtn = null!;
    [Authored] private Image AttributeImg = null!;
    [Authored] private List<Sprite> AttributeSprites = [];

    [Authored] public Node PointerAnchor { get; private set; } = null!;

    public SkillData skillData { get; private set; } = new();

    public bool IsUsable { get; private set; }

    public Sprite? GetIconSprite => SkillIcon.Sprite;

    public void SetInfo(
        Entity_Skill.Param _data, int currentEnergy, int _level, bool limitSkillCount, bool isLegendSkill)
    {
        skillData = new SkillData(_data.id, _level);
        SkillName.Text = _data.name;
        SkillContentText.Text = _data.skill_content;
        SkillLevelText.Text = $"{_level}";
        BattleIcons.Show(SkillIcon, BattleIcons.Skills, _data.icon);
        BattleIcons.ShowAttribute(AttributeImg, AttributeSprites, _data.attribute);
        SkillFrameNormal.Active = !isLegendSkill;
        SkillFrameLegend.Active = isLegendSkill;

        // Two conditions must hold: a true limitSkillCount permits use, and energy equal to the
        // cost is enough.
        IsUsable = limitSkillCount && currentEnergy >= _data.energy;
        SkillIcon.Grey = !IsUsable;
        // The grey sprites start after the coloured ones for 0 to 3, so a cost of 2 picks state 2
        // when usable and 2 + 3 = 5 when not.
        CostImage.SetSpriteState(_data.energy + (IsUsable ? 0 : HighestCost));
        // In cheat mode the entry takes taps even while it is unusable; IsUsable stays false and
        // the icon stays grey.
        BgImage.TakesTaps = IsUsable || BattleManager.instance?.IsCheatMode() == true;
    }

    public void SetTransform(Node _grid)
    {
        Node.SetParent(_grid);
        Node.ResetLocalPose();
    }

    public void SetTipBtn(SkillData _skillData, string _uid) =>
        TipBtn.SetupSkillBoard(_skillData, _uid, new Vector3(-280, 50, 0), TipUI.ETipButtonType.ClickDisplay, true);

    public void OnPointerDown(PointerEvent e) => pressedBg.Active = true;

    public void OnPointerUp(PointerEvent e) => pressedBg.Active = false;
}
