namespace Orvanta.Client.Battle;

/// <summary>The player or one of the player's friends, as a battle sees either.</summary>
public sealed class BattleMember
{
    private readonly FriendData? friend;

    private BattleMember(FriendData? friend) => this.friend = friend;

    public string Uid => friend?.user_id ?? Player.Uid;

    public string Name => friend?.name ?? Player.Name;

    public EJob Job => friend?.job ?? Player.Knight.Job;

    public Stats Stats => friend?.Stats ?? Player.Stats;

    public int SuitKey => friend?.suit ?? Player.Suit;

    public SuitEquipmentData Suit => Player.GetSuitData(SuitKey).equipment;

    public int PoseUse => friend?.PoseUse ?? Player.PoseUse;

    public BattleData BattleData => friend?.BattleData ?? Player.BattleData;

    /// <summary>A new list, by skill slot.</summary>
    public List<SkillData?> Skills => friend?.SkillData.ToList() ?? [.. Player.Skills];

    public List<KnowledgeData?> Knowledge => friend?.KnowledgeData.ToList() ?? Player.Knowledges;

    public Dialog? Dialog => friend is null ? Player.Dialog : friend.Dialog;

    public Dictionary<string, List<BulletData>> Danmaku => friend?.Danmaku ?? Player.Danmaku;

    private static PlayerData Player => PlayerData.instance;

    /// <summary>Null for anyone who is neither the player nor a friend.</summary>
    public static BattleMember? Find(string uid) => uid == Player.Uid
        ? new BattleMember(null)
        : Player.GetFriendData(uid) is { } found ? new BattleMember(found) : null;

    /// <summary>The companions of the opening battle wear their own clothes, not the player's suits.</summary>
    public KnightData AppearanceIn(int questId) => questId == QuestBattle.OpeningQuestId && friend is not null
        ? friend.KnightData
        : friend?.KnightWithEquipment ?? Player.KnightWithEquipment;

    /// <summary>Changes into another of the player's suits.</summary>
    public void Wear(int suitKey)
    {
        if (friend is null)
        {
            Player.Suit = suitKey;
        }
        else
        {
            friend.suit = suitKey;
        }

        Stats.SetByEquipment(Suit);
    }

    /// <summary>0 for an empty slot.</summary>
    public int SkillIdAt(int slot) => Skills.ElementAtOrDefault(slot)?.id ?? 0;
}
