/*
 * Asks for the player's profile and gives typed access to the reply. The request has no
 * parameters. Each property of the reply is a getter that looks up its own key when read, through
 * Required or Optional, and converts the value to its type. Player.InitDataFromServer takes the
 * reply in, both after RequestGetUserData and when it comes nested in a DChangeUserData.
 */
namespace Orvanta.Client.Network;

/// <summary>Asks for the player's whole profile.</summary>
public sealed class UGetUserData() : UMessageBase(MessageMode.U_GET_USER_DATA);

/// <summary>The reply to <see cref="UGetUserData"/>.</summary>
public sealed class DGetUserData() : DMessageBase(MessageMode.D_GET_USER_DATA), IUserDataReply
{
    public string? Name => Required("name").Text();
    /// <summary>
    /// A plain number here, while UCreateUser and UChangeUserData send an EJob.
    /// </summary>
    public int Job => Required("job").Number();
    public int Level => Required("level").Number();
    public int AbyssLevel => Required("abyssLevel").Number();
    public int Exp => Required("exp").Number();
    public List<StoreExp>? ExpTank => Optional("exp_tank").JsonText<List<StoreExp>>();
    /// <summary>
    /// The key is matched as "coins"; loggedAs gives only the name for the log.
    /// </summary>
    public Dictionary<string, int>? Coins => Required("coins", loggedAs: "Coins").JsonText<Dictionary<string, int>>();
    public Stats? Attributes => Required("attributes", loggedAs: "Attributes").JsonText<Stats>();
    /// <summary>
    /// The key is "appearance", not the property's name, as in DChangeAppearance.
    /// </summary>
    public KnightData? KnightData => Optional("appearance").JsonText<KnightData>();
    public KnowledgeParseData? Knowledge => Optional("knowledge").JsonText<KnowledgeParseData>();
    public EquipmentData? Equipment => Optional("equipment").JsonText<EquipmentData>();
    public int Suit => Required("suit").Number();
    public List<int>? Fashion => Optional("fashion").JsonText<List<int>>();
    public DisplayData? Display => Optional("display").JsonText<DisplayData>();
    public SkillParseData? Skill => Optional("skill").JsonText<SkillParseData>();
    public BattleData? Battle => Optional("battle").JsonText<BattleData>();

    public Dictionary<string, List<BulletData>>? Danmaku =>
        Optional("danmaku").JsonText<Dictionary<string, List<BulletData>>>();

    /// <summary>
    /// Read from "dialog", so a search for the property's name will not find the key.
    /// </summary>
    public PoseDialogData? PoseDialog => Optional("dialog").JsonText<PoseDialogData>();
    public int Vip => Required("vip").Number();
    /// <summary>
    /// SplitAppearance is run on the parsed record before it is handed out. DGetVip does the same,
    /// so both replies give VipData in one form.
    /// </summary>
    public VipData? VipParams => Required("vip_params").JsonText<VipData>(vip => vip.SplitAppearance());
    public List<ContractData>? Contract => Optional("contract").JsonText<List<ContractData>>();
    public List<NpcBuffData>? BuffListNpc => Required("buff_list_npc").JsonText<List<NpcBuffData>>();
    public List<int>? BuffListVip => Required("buff_list_vip").JsonText<List<int>>();
    /// <summary>
    /// Names in a JSON object are text and are turned into int keys here: {"3":1} gives 3 with the
    /// value 1.
    /// </summary>
    public Dictionary<int, int>? PurchaseLimit => Optional("purchase_limit").JsonText<Dictionary<int, int>>();
    public Dictionary<int, int>? PurchaseHistory => Optional("purchase_history").JsonText<Dictionary<int, int>>();
    public List<int>? InitTeach => Required("init_teach").JsonText<List<int>>();
    public Dictionary<int, int>? LuckyBagCount => Optional("lucky_bag_count").JsonText<Dictionary<int, int>>();
    public int InitReward => Required("init_reward").Number();
    public DailyReward? DailyReward => Optional("daily_reward").JsonText<DailyReward>();
    /// <summary>
    /// Logged as "member", although the key in the reply is "pvpMemberList".
    /// </summary>
    public List<string>? PVPMemberList => Required("pvpMemberList", loggedAs: "member").JsonText<List<string>>();
    public int TeamId => Required("team_id").Number();
    public int GroupId => Required("group_id").Number();
    public int GuildId => Required("guild").Number();
    public List<LimitedBuyProduct>? LimitedProduct => Required("limited_product").JsonText<List<LimitedBuyProduct>>();
    /// <summary>
    /// A null text becomes an empty one, so readers need no null check, unlike with Name.
    /// </summary>
    public string PvpWing => Required("last_pvp_wing").Text() ?? "";
    /// <summary>
    /// Goes through ConvertedNumber, not Number like the other whole numbers of this reply.
    /// </summary>
    public int ChangeTime => Required("change_time").ConvertedNumber();
    public Dictionary<int, int>? BonusProduct => Required("bonus_product").JsonText<Dictionary<int, int>>();
    public CoopData? Coop => Optional("coop").JsonText<CoopData>();
    public bool Search => Optional("search").NumericFlag();
}
