using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>
/// Another player's knight, complete enough to fight: the server's JSON texts and their parsed forms.
/// </summary>
public class BaseUser
{
    public string user_id = "";
    public string name = "";
    public EJob job;
    public string appearance = "";
    public string attributes = "";
    public string knowledge = "";
    public string skill = "";
    public string dialog = "";
    public string equipment = "";
    public string fashion = "";
    public string battle = "";
    public int pose;

    [JsonIgnore] public KnightData KnightData = new();
    [JsonIgnore] public Stats Stats = new();
    [JsonIgnore] public KnowledgeParseData KnowledgeData = new();
    [JsonIgnore] public SkillParseData SkillData = new();
    [JsonIgnore] public PoseDialogData PoseDialogData = new();
    [JsonIgnore] public Dialog? Dialog;
    [JsonIgnore] public DetailEquipmentData DetailEquipmentData = new();
    [JsonIgnore] public List<int>? Fashion;
    [JsonIgnore] public BattleData? Battle;

    [JsonIgnore]
    public int PoseUse => pose > 0 ? pose : KnightData.DefaultPose();

    /// <summary>Parses who the knight is and what it wears.</summary>
    internal void ParseKnight()
    {
        KnightData = Json.Nested<KnightData>(appearance);
        KnightData.Job = job;
        Stats = Json.Nested<Stats>(attributes);
        KnowledgeData = Json.Nested<KnowledgeParseData>(knowledge);
        SkillData = Json.Nested<SkillParseData>(skill);
        PoseDialogData = Json.Nested<PoseDialogData>(dialog);
        Dialog = new Dialog(PoseDialogData, SkillData.ToList(), PoseUse);
        DetailEquipmentData = Json.Nested<DetailEquipmentData>(equipment);
    }

    /// <summary>Parses the knight together with what it needs to stand in a battle.</summary>
    internal void ParseFighter()
    {
        ParseKnight();
        Fashion = Json.Nested<List<int>>(fashion);
        Battle = Json.Nested<BattleData>(battle);
    }
}
