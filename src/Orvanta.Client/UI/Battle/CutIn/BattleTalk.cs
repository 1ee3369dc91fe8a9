using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>The texts of a skill's cut-in: the spoken line, up to three remarks, and friends' comments.</summary>
public sealed partial class BattleTalk : UICanvasBase
{
    private const int RemarkRows = 4;
    private const float RemarkSeconds = 3;

    /// <summary>For each style of line: where it enters, where it slows to be read and where it leaves.</summary>
    private static readonly Vector3[][] LinePaths =
    [
        [new(3113, 395, 832), new(926, -299, -225), new(-375, -714, -856)],
        [new(-2030, 413, 1698), new(1068, -271, -182), new(2429, -575, -1008)],
        [new(4255, -718, 2045), new(937, -766, -225), new(-424, -787, -1159)],
        [new(964, -550, -1068), new(964, -279, -287), new(964, -550, -1068)],
    ];

    public QuestBattle battleMainRef = null!;

    [Authored] private List<Label> SkillMsgTextModules = [];

    /// <summary>The point on the screen from which each style's path is measured.</summary>
    [Authored] private List<Vector2> lineOrigins = [];
    [Authored] private Curve skillTextCurve_1 = null!;
    [Authored] private float SkillMsgDuration = 2;
    [Authored] private Node slidePart = null!;
    [Authored] private float slideDelay = 1;
    [Authored] private float slideTime01 = 0.5f;

    private readonly List<Node> shownRemarks = [];
    private Label? skillMsgText;
    private int slideTextCounter;
    private int currentSkillId;

    /// <summary>The cut-in of a monster, a hero, an opponent or a legend skill, which takes no comments.</summary>
    public Routine SetSkillDetailById(
        int skillID, int skillIdx, Dialog? dialogData, Stats? stats, IReadOnlyList<DamageData> damageDataArr)
    {
        danmakuBtnArea.Active = false;
        ShowTexts(skillID, OwnLine(dialogData, skillIdx), stats, damageDataArr);
        yield return Wait.Frame;
    }

    public Routine SetSkillDetailByIndex(
        string uid,
        Dialog? dialogData,
        Dictionary<string, List<BulletData>>? danmakuData,
        int skillIndex,
        int skillID,
        Stats stats,
        IReadOnlyList<DamageData> damageDataArr)
    {
        ShowTexts(skillID, OwnLine(dialogData, skillIndex), stats, damageDataArr);
        ShowComments(uid, danmakuData?.GetValueOrDefault($"{skillID}"));
        yield return Wait.Frame;
    }

    private static int ConvertTypeToIdx(int type) => type switch { 0 => 3, 2 => 1, 4 => 2, _ => 0 };

    private static string? OwnLine(Dialog? lines, int slot) => slot switch
    {
        1 => lines?.Skill_1,
        2 => lines?.Skill_2,
        3 => lines?.Skill_3,
        4 => lines?.Skill_4,
        5 => lines?.Skill_5,
        6 => lines?.Skill_6,
        7 => lines?.Skill_7,
        _ => null,
    };

    private void ShowTexts(int skillId, string? ownLine, Stats? stats, IReadOnlyList<DamageData> damage)
    {
        currentSkillId = skillId;
        Entity_Skill.Param skill = OrvantaTable.Skill[skillId];
        int lineId = OrvantaTable.PoseDialog.dicParam.GetValueOrDefault(skill.posedialog_id)?.dialog_id ?? 0;
        Entity_Dialog.Param? line = OrvantaTable.Dialog.dicParam.GetValueOrDefault(lineId);
        string? tableLine = line is null ? null : OrvantaTableUtility.WithPlayerName(line.dialog_a);
        SlideLine(ConvertTypeToIdx(line?.type ?? 1), string.IsNullOrEmpty(ownLine) ? tableLine : ownLine);

        // The last skill's remarks may have time left, and would be read as this one's.
        shownRemarks.ForEach(static remark => remark.Destroy());
        shownRemarks.Clear();
        slideTextCounter = 0;
        (string Text, float Delay)[] remarks =
        [
            (skill.dialog_01, skill.dialogtime_01),
            (skill.dialog_02, skill.dialogtime_02),
            (skill.dialog_03, skill.dialogtime_03),
        ];
        foreach (var (text, delay) in remarks.Where(static remark => remark.Text != ""))
        {
            string filled = stats is null ? text : SkillRemark.Fill(text, stats, damage.FirstOrDefault());
            Tasks.After(Math.Max(slideDelay + delay - slideTime01, 0), () => ShowText(filled), this);
        }
    }

    private void SlideLine(int module, string? line)
    {
        Tweens.Kill(this);
        skillMsgText?.Node.Active = false;
        if (string.IsNullOrEmpty(line))
        {
            return;
        }

        Label label = skillMsgText = SkillMsgTextModules[module];
        CutInRig rig = Node.GetInParents<CutInRig>()!;
        Vector3[] path = LinePaths[module];
        void Place(Vector3 point) => rig.Place(label.Node, point + new Vector3(lineOrigins[module], 0));

        label.Text = line;
        Place(path[0]);
        Tweens.Sequence()
            .AppendInterval(0.2f)
            .AppendCallback(() => label.Node.Active = true)
            .Append(Tweens.To(() => path[0], Place, path[1], SkillMsgDuration * 0.65f).WithEase(skillTextCurve_1))
            .Append(Tweens.To(() => path[1], Place, path[2], SkillMsgDuration * 0.1f).WithEase(Ease.Linear))
            .WithTarget(this)
            .OnComplete(() => label.Node.Active = false);
    }

    private void ShowText(string text)
    {
        Node remark = slidePart.Instantiate(Node);
        remark.GetInChildren<Label>(includeInactive: true)!.Text = text;
        remark.ShowAt(Node, new Vector2(691, (slideTextCounter * 80) - 253));
        remark.LocalScale = new Vector3(10);
        remark.TweenScale(1, slideTime01).WithEase(Ease.OutBack);

        // It comes in out of the air as it shrinks, so that one caught on its way, at several times its size and over
        // the screen's edge, is a faint rush rather than words that do not fit.
        var haze = remark.GetOrAdd<Group>();
        (haze.Alpha, haze.BlocksTaps) = (0, false);
        haze.TweenAlpha(1, slideTime01).WithEase(Ease.InCubic);
        remark.Destroy(RemarkSeconds);
        shownRemarks.Add(remark);
        slideTextCounter = (slideTextCounter + 1) % RemarkRows;
    }
}
