namespace Orvanta.Client.Network;

/// <summary>Reports a won quest.</summary>
public sealed class UBattleResult() : UMessageBase(MessageMode.U_BATTLE_RESULT)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }

    /// <summary>A JSON array of the drop keys of the scene objects destroyed.</summary>
    public string? DestroyField { get => Get<string>(1); set => Set(1, value); }

    /// <summary>A JSON array of the user ids of the knights who fought.</summary>
    public string? MemberList { get => Get<string>(2); set => Set(2, value); }

    /// <summary>A JSON array of the user ids of the knights who fell.</summary>
    public string? DeathList { get => Get<string>(3); set => Set(3, value); }

    /// <summary>The battle log as JSON.</summary>
    public string? Data { get => Get<string>(4); set => Set(4, value); }
}

/// <summary>What the win changed; a value that did not change is left out.</summary>
public sealed class DBattleResult() : DMessageBase(MessageMode.D_BATTLE_RESULT)
{
    public int DiffExp => Optional("diffExp").Number();
    public int Exp => Optional("exp").Number();
    public int Level => Optional("level").Number();
    public Dictionary<string, int>? Coins => Optional("coins").JsonText<Dictionary<string, int>>();
    public PoseDialogData? PoseDialog => Optional("dialog").JsonText<PoseDialogData>();
    public List<ItemData>? Items => Optional("items").JsonText<List<ItemData>>();
    public Dictionary<string, int>? DiffItems => Optional("diffItems").JsonText<Dictionary<string, int>>();
    public Dictionary<int, int>? Island => Optional("island").JsonText<Dictionary<int, int>>();
    public MainstroyData? Mainstory => Optional("mainstory").JsonText<MainstroyData>();
    public List<int>? QuestList => Optional("quest_list").JsonText<List<int>>();
    public Dictionary<int, HeroData>? HeroList => Optional("hero_list").JsonText<Dictionary<int, HeroData>>();
    public Dictionary<string, int>? KilledMonsters => Optional("killed_monsters").JsonText<Dictionary<string, int>>();
    public List<int>? ModificationList => Optional("modification_list").JsonText<List<int>>();

    public Dictionary<int, Dictionary<int, int>>? ModificationInfo =>
        Optional("modification_info").JsonText<Dictionary<int, Dictionary<int, int>>>();

    public DGetQuestCount? userQuestCount => Optional("userQuestCount").SubReply<DGetQuestCount>();
    public List<LimitedBuyProduct>? LimitedProduct => Required("limited_product").JsonText<List<LimitedBuyProduct>>();
}
