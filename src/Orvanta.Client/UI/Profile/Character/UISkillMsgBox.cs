namespace Orvanta.Client.UI;

/// <summary>The box that confirms raising a skill: the level now and next, what the next does, and the confirm button.</summary>
public sealed class UISkillMsgBox : Component
{
    private const int LastLevelMessage = 170;

    [Authored] public Label CurrentLevel { get; set; } = null!;

    [Authored] public Label NextLevel { get; set; } = null!;

    [Authored] public Label Content { get; set; } = null!;

    [Authored] public Button ConfirmBtn { get; set; } = null!;

    /// <summary>
    /// Whether everything that the row asks for is held. Unlike the tab's marks, an item that the row names without an
    /// id of its own can never be held, so such a row is never paid for here.
    /// </summary>
    public static bool CheckItemIsEnough(int skillId)
    {
        if (OrvantaTable.Skill.Get(skillId) is not { } row)
        {
            return false;
        }

        var player = PlayerData.instance;
        return player.GetSpendableCount(row.item_id_01) >= row.item_count_01 &&
               player.GetSpendableCount(row.item_id_02) >= row.item_count_02 &&
               player.Money >= row.gold;
    }

    public void Set(SkillData skill)
    {
        var step = SkillRules.NextLevel(OrvantaTable.Skill, skill.id, skill.level);
        CurrentLevel.Text = $"Lv.{skill.level}";
        if (step.Kind == SkillStepKind.Last)
        {
            NextLevel.Text = "-";
            Content.Text = OrvantaTable.Message.GetText(LastLevelMessage);
            ConfirmBtn.Interactable = false;
            return;
        }

        if (step.Row is not { } row)
        {
            Log.Error(step.Error(skill.id));
            Node.Active = false;
            ConfirmBtn.Interactable = false;
            return;
        }

        NextLevel.Text = $"Lv.{skill.level + 1}";
        Content.Text = row.content;
        ConfirmBtn.Interactable = CheckItemIsEnough(row.id);
    }
}
