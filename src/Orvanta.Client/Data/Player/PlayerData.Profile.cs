namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    /// <summary>The knight's attributes, completed for its level, job and worn suit.</summary>
    public Stats Stats { get; private set; } = new();

    public List<SkillData?> Skills { get; set; } = [];

    public List<KnowledgeData?> Knowledges { get; set; } = [];

    public PoseDialogData PoseDialog { get; set; } = new();

    /// <summary>The knight's lines with the defaults filled in.</summary>
    public Dialog? Dialog { get; set; }

    public BattleData BattleData { get; set; } = new();

    /// <summary>The battle comments that friends left.</summary>
    public Dictionary<string, List<BulletData>> Danmaku { get; set; } = [];

    public List<NpcBuffData> ListNpcBuff { get; set; } = [];

    public int PoseUse => PoseDialog.Dialogs.Open.Id;

    public int[] PoseHave => PoseDialog.PoseHave;

    public SkillData? GetSkillById(int id) => Skills.Find(skill => skill?.id == id);
}
