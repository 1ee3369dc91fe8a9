/*
 * Shows a skill's icon and level, doing nothing when id and level both match what was shown last.
 * The sprite comes through a slot of its own, and Show paints it once it arrives, taking the grey
 * from the saved level.
 */
namespace Orvanta.Client.UI;

/// <summary>A skill's icon with its level, grey while the skill has not been learnt.</summary>
public sealed class RecruitSkillIcon : Component
{
    public const string AB_NAME = SkillIcon.AB_NAME;

    private readonly SpriteSlot slot = new();

    [Authored] private Image decoImage = null!;
    [Authored] private Label levelText = null!;

    /// <summary>A copy, since the record that was shown changes when the skill is raised.</summary>
    private (int Id, int Level) savedData;

    public void Set(SkillData skill)
    {
        if (skill.id < 1)
        {
            Log.Error("<b>[SkillIcon]</b>  skill id <= 0。");
            SetLevelText(0);
            // Forgetting the last skill lets the same one be shown again after an invalid id.
            savedData = default;
            return;
        }

        if (savedData == (skill.id, skill.level))
        {
            return;
        }

        SetLevelText(skill.level);
        // Saved before the load, because Show reads the level from here and a sprite already held
        // is handed over inside the Load call.
        savedData = (skill.id, skill.level);
        if (skill.Param is { } row)
        {
            slot.Load(AB_NAME, row.icon, sprite => Show(sprite, row.icon));
        }
    }

    public void SetLevelText(int level)
    {
        decoImage.Node.Active = level > 0;
        levelText.Node.Active = level > 0;
        levelText.Text = $"{level}";
    }

    protected override void OnDestroyed() => slot.Release();

    protected override void OnDiscarded() => slot.Release();

    private void Show(Sprite? sprite, string iconName)
    {
        var image = Node.Require<Image>();
        image.TakesTaps = true;
        if (sprite is null)
        {
            Log.Error("Cannot find icon = " + iconName);
            return;
        }

        image.Sprite = sprite;
        image.Grey = savedData.Level < 1;
    }
}
