/*
 * Keeps one switch for each place in the game that can call for the player's attention. Most are
 * plain fields; those that repeat by page or tab sit in fixed-length arrays, and those for items
 * and NPCs in dictionaries keyed by text. Set is the single entry point that turns a key and an
 * optional parameter into a write to the matching member, with SetAt guarding the array writes.
 * The array setters go through Sized, so an assigned array of another length cannot change the
 * length that SetAt checks against.
 */
namespace Orvanta.Client.Data;

/// <summary>The attention flags as they are saved. Lists saved with another length are brought to today's.</summary>
public sealed class PromptDefine
{
    public bool Mall_FirstOpen;
    public bool Mall_BuyCount;
    public bool Challenge_CountRemain;
    public bool Mission_RewardGot;
    public bool Leaderboard_Updated;
    public bool UIBoard_QuestAvalible;
    public bool Mailbox_NewMail;
    public bool VIP_RewardRemain;
    public bool Hero_MissionExist;
    public bool Hero_NewHero;
    public bool Hero_HasDialog;
    public bool Gacha_NewPool;
    public bool Gacha_Free;
    public bool MainUI_Contract_Week;
    public bool MainUI_Contract_Month;
    public bool MainUI_Contract_Lifetime;
    public bool DailyRewardUI_Login;
    public bool DailyRewardUI_Quest;
    public bool DailyRewardUI_WeeklyQuest;
    public bool DailyRewardUI_LifelongQuest;
    public bool DailyRewardUI_InitQuest;
    /// <summary>
    /// True in the object that Fresh builds and false in a plainly constructed one; no key of Set
    /// reaches it.
    /// </summary>
    public bool IsInit;

    public bool[] Mall_NewProducts { get; set => field = Sized(value, 5); } = new bool[5];
    public bool[] Chivalry_HasEvent { get; set => field = Sized(value, 4); } = new bool[4];
    public bool[] Character_Learning { get; set => field = Sized(value, 5); } = new bool[5];
    public bool[] Smithy_HasCompleted { get; set => field = Sized(value, 3); } = new bool[3];
    /// <summary>
    /// Keyed by item uid. Set adds the entry on first use, and clearing a flag stores false rather
    /// than removing the key.
    /// </summary>
    public Dictionary<string, bool> Inventory_NewItems { get; set; } = [];
    /// <summary>
    /// Keyed by the parameter's text, so the number 7 and the string "7" share one entry.
    /// </summary>
    public Dictionary<string, bool> NPC_Exist { get; set; } = [];
    /// <summary>
    /// Tabs count from 0, so Set accepts 0 to 2 here, where a three-page list such as
    /// Smithy_HasCompleted accepts 1 to 3.
    /// </summary>
    public bool[] GachaBtnTab { get; set => field = Sized(value, 3); } = new bool[3];

    /// <summary>The flags of a first launch, to which the whole mall is new.</summary>
    public static PromptDefine Fresh() =>
        new() { IsInit = true, Mall_FirstOpen = true, Mall_NewProducts = [true, true, true, true, true] };

    /// <summary>Writes one flag. Pages count from 1 and gacha tabs from 0; an unknown flag is ignored.</summary>
    public void Set(PromptSet key, bool active, object? parameter) => _ = (key, parameter) switch
    {
        (PromptSet.Mall_FirstOpen, _) => Mall_FirstOpen = active,
        (PromptSet.Mall_BuyCount, _) => Mall_BuyCount = active,
        (PromptSet.Challenge_CountRemain, _) => Challenge_CountRemain = active,
        (PromptSet.Mission_RewardGot, _) => Mission_RewardGot = active,
        (PromptSet.Leaderboard_Updated, _) => Leaderboard_Updated = active,
        (PromptSet.UIBoard_QuestAvalible, _) => UIBoard_QuestAvalible = active,
        (PromptSet.Mailbox_NewMail, _) => Mailbox_NewMail = active,
        (PromptSet.VIP_RewardRemain, _) => VIP_RewardRemain = active,
        (PromptSet.Hero_MissionExist, _) => Hero_MissionExist = active,
        (PromptSet.Hero_NewHero, _) => Hero_NewHero = active,
        (PromptSet.Hero_HasDialog, _) => Hero_HasDialog = active,
        (PromptSet.Gacha_NewPool, _) => Gacha_NewPool = active,
        (PromptSet.Gacha_Free, _) => Gacha_Free = active,
        (PromptSet.MainUI_Contract_Week, _) => MainUI_Contract_Week = active,
        (PromptSet.MainUI_Contract_Month, _) => MainUI_Contract_Month = active,
        (PromptSet.MainUI_Contract_Lifetime, _) => MainUI_Contract_Lifetime = active,
        (PromptSet.DailyRewardUI_Login, _) => DailyRewardUI_Login = active,
        (PromptSet.DailyRewardUI_Quest, _) => DailyRewardUI_Quest = active,
        (PromptSet.DailyRewardUI_WeeklyQuest, _) => DailyRewardUI_WeeklyQuest = active,
        (PromptSet.DailyRewardUI_LifelongQuest, _) => DailyRewardUI_LifelongQuest = active,
        (PromptSet.DailyRewardUI_InitQuest, _) => DailyRewardUI_InitQuest = active,
        (PromptSet.Mall_NewProducts, int page) => SetAt(Mall_NewProducts, page - 1, active),
        (PromptSet.Chivalry_HasEvent, int page) => SetAt(Chivalry_HasEvent, page - 1, active),
        (PromptSet.Character_Learning, int page) => SetAt(Character_Learning, page - 1, active),
        (PromptSet.Smithy_HasCompleted, int page) => SetAt(Smithy_HasCompleted, page - 1, active),
        (PromptSet.Gacha_BtnTab, int tab) => SetAt(GachaBtnTab, tab, active),
        (PromptSet.Inventory_NewItems, string uid) => Inventory_NewItems[uid] = active,
        (PromptSet.NPC_Unit, not null) => NPC_Exist[$"{parameter}"] = active,
        _ => false,
    };

    /// <summary>
    /// The range test comes first, so page 0 (index -1) or page 6 of five writes nothing. The
    /// single = stores the flag; the returned value only gives the switch arm a result, which Set
    /// discards.
    /// </summary>
    private static bool SetAt(bool[] flags, int index, bool active) =>
        index >= 0 && index < flags.Length && (flags[index] = active);

    private static bool[] Sized(bool[] flags, int length)
    {
        // Keeps the leading flags: three saved flags grow to five with false at the end, and seven
        // lose their last two. A null array becomes a new one, all false.
        Array.Resize(ref flags, length);
        return flags;
    }
}
