/*
 * Holds the login reward and the progress and claims of the career quests, and keeps the attention
 * marks in step with them. Assigning the login reward or a claims map stores it first, then works
 * out whether something is waiting and hands the answer to PromptCacheMgr. The four quest kinds
 * share IsRewardWaiting for that test and Mark for showing the result. The marks follow
 * assignment, so editing a stored map in place leaves them as they were.
 */
namespace Orvanta.Client.Data;

// Career quests come in four kinds, each with its progress ("Count") and its claims ("Receive", 0 while unclaimed)
// by quest id. Storing the claims updates the attention marks, so store the progress first.
public sealed partial class PlayerData
{
    /// <summary>How far the player is through the beginner's login rewards.</summary>
    public int InitReward { get; set; }

    public DailyReward? DailyReward
    {
        get;
        set
        {
            field = value;
            // Computed from the time of assignment, whereas HasDailyLoginReward looks at the clock
            // on every read.
            PromptCacheMgr.Instance.SetPrompt(PromptSet.DailyRewardUI_Login, HasDailyLoginReward);
            EventManager.Send(EventID.SetDailyRewardHint);
        }
    }

    public Dictionary<int, int> DailyQuestCount { get; set; } = [];
    public Dictionary<int, int> WeeklyQuestCount { get; set; } = [];
    public Dictionary<int, int> LifelongQuestCount { get; set; } = [];
    public Dictionary<int, int> InitQuestCount { get; set; } = [];

    /// <summary>
    /// The initializer fills the backing field without running the setter, so creating a player
    /// sends no event and touches no mark.
    /// </summary>
    public Dictionary<int, int> DailyQuestReceive
    {
        get;
        set
        {
            field = value;
            Mark(PromptSet.DailyRewardUI_Quest, PromptGet.DailyRewardUI_Quest, HasDailyQuestReward);
            EventManager.Send(EventID.SetDailyRewardHint);
        }
    } = [];

    public Dictionary<int, int> WeeklyQuestReceive
    {
        get;
        set
        {
            field = value;
            Mark(PromptSet.DailyRewardUI_WeeklyQuest, PromptGet.DailyRewardUI_WeeklyQuest, HasWeeklyQuestReward);
        }
    } = [];

    public Dictionary<int, int> LifelongQuestReceive
    {
        get;
        set
        {
            field = value;
            Mark(PromptSet.DailyRewardUI_LifelongQuest, PromptGet.DailyRewardUI_LifelongQuest, HasLifelongQuestReward);
        }
    } = [];

    public Dictionary<int, int> InitQuestReceive
    {
        get;
        set
        {
            field = value;
            Mark(PromptSet.DailyRewardUI_InitQuest, PromptGet.DailyRewardUI_InitQuest, HadInitQuestReward);
        }
    } = [];

    /// <summary>
    /// The deadline must have passed: with a deadline of 1000 this is false at 1000 and true at
    /// 1001.
    /// </summary>
    public bool HasDailyLoginReward => DailyReward is not null && OrvantaTime.Now > DailyReward.deadline;
    public bool HasDailyQuestReward => IsRewardWaiting(DailyQuestCount, DailyQuestReceive);
    public bool HasWeeklyQuestReward => IsRewardWaiting(WeeklyQuestCount, WeeklyQuestReceive);
    public bool HasLifelongQuestReward => IsRewardWaiting(LifelongQuestCount, LifelongQuestReceive);
    public bool HadInitQuestReward => IsRewardWaiting(InitQuestCount, InitQuestReceive);
    public bool HasDailyRewardOrDailyQuest => HasDailyLoginReward || HasDailyQuestReward;

    /// <summary>
    /// The claims decide which quests are looked at, so progress without a claim entry is ignored.
    /// With a required count of 3, progress 3 and claim 0 give true; progress 2 or claim 1 does
    /// not. A quest without a table row compares with null, which is false.
    /// </summary>
    private static bool IsRewardWaiting(Dictionary<int, int> progress, Dictionary<int, int> claims) =>
        claims.Any(claim => claim.Value == 0
            && progress.TryGetValue(claim.Key, out int done)
            && done >= OrvantaTable.CareerQuest.Get(claim.Key)?.count);

    /// <summary>
    /// The flag is set before the refreshes, which would otherwise run against the old state.
    /// </summary>
    private static void Mark(PromptSet flag, PromptGet tab, bool isWaiting)
    {
        PromptCacheMgr.Instance.SetPrompt(flag, isWaiting);
        Prompt2D.Refresh(tab);
        Prompt2D.Refresh(PromptGet.DailyRewardUI);
    }
}
