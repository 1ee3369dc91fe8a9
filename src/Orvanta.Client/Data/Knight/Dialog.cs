/*
 * Settles, on construction, what a knight says on each occasion, and keeps the results as plain
 * strings. Each line is looked up by pose id: the player's own text wins, and a missing or empty
 * one falls back through the pose table to the dialog table. Later changes to the pose data or
 * skills do not reach an existing object, so a new one has to be built.
 */
namespace Orvanta.Client.Data;

/// <summary>Everything that one knight says: the player's own words, or else the default line of each pose.</summary>
public sealed class Dialog
{
    public string Idle = "";
    public string Recruit = "";
    public string BattleOpening = "";
    public string Heal = "";
    public string Dying = "";
    public string Kill = "";
    public string Dead = "";
    public string Block = "";
    public string Dodge = "";
    public string Victory = "";
    public string Skill_1 = "", Skill_2 = "", Skill_3 = "", Skill_4 = "", Skill_5 = "", Skill_6 = "", Skill_7 = "";

    /// <summary>A knight with nothing to say.</summary>
    public Dialog()
    {
    }

    public Dialog(PoseDialogData data, IReadOnlyList<SkillData?> skills, int openingPose)
    {
        var lines = data.Dialogs;
        Idle = Resolve(lines.Chat, (int)LinePose.Idle);
        Recruit = Resolve(lines.Chat, (int)LinePose.Recruit);
        // The opening line is used whatever its Id; openingPose only picks the default when its
        // text is empty.
        BattleOpening = OwnOrDefault(lines.Open, openingPose);
        Heal = Resolve(lines.Battle, (int)LinePose.Heal);
        Dying = Resolve(lines.Battle, (int)LinePose.Dying);
        Kill = Resolve(lines.Battle, (int)LinePose.Kill);
        Dead = Resolve(lines.Battle, (int)LinePose.Dead);
        Block = Resolve(lines.Battle, (int)LinePose.Block);
        Dodge = Resolve(lines.Battle, (int)LinePose.Dodge);
        Victory = Resolve(lines.Battle, (int)LinePose.Victory);
        Skill_1 = SkillLine(1);
        Skill_2 = SkillLine(2);
        Skill_3 = SkillLine(3);
        Skill_4 = SkillLine(4);
        Skill_5 = SkillLine(5);
        Skill_6 = SkillLine(6);
        Skill_7 = SkillLine(7);

        // Position 1 is the second skill, so the first gets no line. A missing entry or table row
        // gives an empty string.
        string SkillLine(int position) =>
            skills.ElementAtOrDefault(position)?.Param is { } skill ? Resolve(lines.Skill, skill.posedialog_id) : "";
    }

    /// <summary>
    /// The first line with the pose wins; no match gives null, which OwnOrDefault treats like empty
    /// text.
    /// </summary>
    private static string Resolve(PoseDialogData.Dialog[] lines, int poseId) =>
        OwnOrDefault(Array.Find(lines, line => line.Id == poseId), poseId);

    private static string OwnOrDefault(PoseDialogData.Dialog? line, int poseId)
    {
        if (line is { Content.Length: > 0 })
        {
            return line.Content;
        }

        // Pose 0 skips the table, and a pose without a row also ends as 0, which gives an empty
        // string.
        int dialogId = poseId == 0 ? 0 : OrvantaTable.PoseDialog.Get(poseId)?.dialog_id ?? 0;
        return dialogId == 0 ? "" : OrvantaTable.Dialog.LineOf(dialogId);
    }
}

/// <summary>The poses of the lines that every knight has.</summary>
public enum LinePose
{
    /// <summary>
    /// These numbers are both matched against line ids and looked up in the pose table.
    /// </summary>
    Idle = 116,
    Recruit = 117,
    Heal = 118,
    Dying = 119,
    Kill = 120,
    Dead = 121,
    Block = 122,
    Dodge = 123,
    Victory = 124,
}
