using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>
/// Another player's knight: a friend, an inviter, a guest of the lounge bar or a search result. Most of what the server
/// sends is JSON text, from which the capitalised members are parsed.
/// </summary>
public sealed partial class FriendData
{
    public FriendStatus status;
    public string user_id = "";
    public string name = "";
    public EJob job;
    public int abyssLevel;
    public int level;
    public int team_id;
    public int group_id;
    public string last_login = "";
    public string appearance = "";
    public string attributes = "";
    public string knowledge = "";
    public string skill = "";
    public string danmaku = "";
    public string dialog = "";
    public string equipment = "";

    /// <summary>The key of the suit from the player's own closet that this knight wears.</summary>
    public int suit;

    public string battle = "";

    /// <summary>1 once the player has chosen this knight's battle skills.</summary>
    public int member_setbattle;

    public string fashion = "";
    public string member_fashion = "";

    /// <summary>The pose that the player chose for this knight; 0 or less for none.</summary>
    public int member_pose;

    public string display = "";
    public int friendship;
    public bool friendship_levelup;
    public string present_list = "";
    public int present_time;
    public bool message;

    /// <summary>What the castle hall announces once: 1 a higher level, 2 a higher team, 3 a new job.</summary>
    public int change;

    public string search = "";
    public string last_pvp_wing = "";

    [JsonIgnore] public Stats Stats = new();
    [JsonIgnore] public KnightData KnightData = new();
    [JsonIgnore] public DetailEquipmentData DetailEquipmentData = new();
    [JsonIgnore] public KnowledgeParseData KnowledgeData = new();
    [JsonIgnore] public SkillParseData SkillData = new();
    [JsonIgnore] public Dictionary<string, List<BulletData>> Danmaku = [];
    [JsonIgnore] public DisplayData Display = new();
    [JsonIgnore] public BattleData BattleData = new();
    [JsonIgnore] public PoseDialogData PoseDialogData = new();
    [JsonIgnore] public Dialog? Dialog;
    [JsonIgnore] public List<DeadlineItemData> PresentList = [];
    [JsonIgnore] public List<int> Fashion = [];
    [JsonIgnore] public List<int> MemberFashion = [];
    [JsonIgnore] public bool Search = true;

    [JsonIgnore]
    public EquipmentData? EquipmentData
    {
        get;
        set
        {
            field = value;
            EventManager.Send(EventID.PlayerDataEquipmentData, this);
        }
    }

    /// <summary>The knight itself, after dressing it from the player's suit closet.</summary>
    [JsonIgnore]
    public KnightData KnightWithEquipment => PlayerData.instance.Dress(KnightData, suit);

    [JsonIgnore]
    public int PoseUse => member_pose > 0 ? member_pose : KnightData.DefaultPose();

    [JsonIgnore]
    public int[] PoseHave => PoseDialogData.PoseHave;

    /// <summary>Forgets the presents that this knight sent, once the player has taken them.</summary>
    public void ClearPresents()
    {
        present_list = "";
        PresentList.Clear();
    }

    public SkillData? GetSkillById(int id) => SkillData.ToList().Find(entry => entry?.id == id);
}
