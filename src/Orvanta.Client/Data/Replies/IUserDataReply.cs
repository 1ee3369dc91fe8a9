/*
 * Exposes the reply's values through getters, so a reader can take them but not assign them here.
 * Lists, maps and nested objects are nullable, which lets a reader tell an absent part from an
 * empty one; numbers and flags are not, so an absent one cannot be told from a real 0 or false.
 */
namespace Orvanta.Client.Data;

/// <summary>The user data reply, whose values replace the player's identity, knight, purchases and standing.</summary>
public interface IUserDataReply
{
    string? Name { get; }
    int Job { get; }
    int Level { get; }
    int AbyssLevel { get; }
    int Exp { get; }
    List<StoreExp>? ExpTank { get; }
    Dictionary<string, int>? Coins { get; }
    Stats? Attributes { get; }
    KnightData? KnightData { get; }
    KnowledgeParseData? Knowledge { get; }
    EquipmentData? Equipment { get; }
    int Suit { get; }
    List<int>? Fashion { get; }
    DisplayData? Display { get; }
    SkillParseData? Skill { get; }
    BattleData? Battle { get; }
    Dictionary<string, List<BulletData>>? Danmaku { get; }
    PoseDialogData? PoseDialog { get; }
    int Vip { get; }
    VipData? VipParams { get; }
    List<ContractData>? Contract { get; }
    List<NpcBuffData>? BuffListNpc { get; }
    List<int>? BuffListVip { get; }
    Dictionary<int, int>? PurchaseLimit { get; }
    Dictionary<int, int>? PurchaseHistory { get; }
    List<int>? InitTeach { get; }
    Dictionary<int, int>? LuckyBagCount { get; }
    int InitReward { get; }
    DailyReward? DailyReward { get; }
    List<string>? PVPMemberList { get; }
    int TeamId { get; }
    int GroupId { get; }
    /// <summary>
    /// PassiveBuffs takes a player's guild id below 1 as no guild and then grants no floor buffs.
    /// </summary>
    int GuildId { get; }
    List<LimitedBuyProduct>? LimitedProduct { get; }
    /// <summary>
    /// The one text here declared never null, unlike Name.
    /// </summary>
    string PvpWing { get; }
    int ChangeTime { get; }
    Dictionary<int, int>? BonusProduct { get; }
    CoopData? Coop { get; }
    bool Search { get; }
}
