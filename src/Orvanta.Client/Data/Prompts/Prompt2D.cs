/*
 * Keeps a list of its living components, so that one call can refresh the marks of a key on all of
 * them. A refresh first works out the flags that follow from the player's data, for the chivalry,
 * challenge and contract keys, then has PromptCacheMgr place the mark on the component's node. For
 * other keys it draws from the flags as they already stand.
 */
namespace Orvanta.Client.Data;

/// <summary>Puts the attention mark of one key on its control, and works out a few flags on the way.</summary>
public sealed class Prompt2D : Component
{
    private const int DailyHuntGroup = 104;

    /// <summary>
    /// Holds a component from creation to destruction, so a deactivated one is refreshed too.
    /// </summary>
    private static readonly List<Prompt2D> Live = [];

    [Authored("mark")] public PromptGet Type { get; set; }

    [Authored("offset")] public Vector2 Position { get; set; }

    private static PlayerData Player => PlayerData.instance;

    private static PromptCacheMgr Prompts => PromptCacheMgr.Instance;

    /// <summary>Refreshes every mark of a key.</summary>
    public static void Refresh(PromptGet key) =>
        Live.FindAll(prompt => prompt.Type == key).ForEach(prompt => prompt.Refresh());

    public void Refresh()
    {
        // The flags go first, since they decide whether the mark requested next is shown or
        // hidden.
        UpdateFlags();
        Prompts.UpdatePromptMark(Type, Node, new Vector3(Position, 0));
    }

    protected override void OnCreated() => Live.Add(this);

    protected override void OnActivated() => Refresh();

    protected override void OnDestroyed() => Live.Remove(this);

    private static void UpdateChivalry()
    {
        bool isOpen = ProgressLock.instance.IsOpen(ProgressLockType.ChivalryGate);
        bool[] events =
        [
            Player.FriendData.Exists(friend => friend.PresentList.Exists(gift => gift.deadline > OrvantaTime.Now)),
            Player.FriendData.Exists(friend => friend.message),
            Player.FriendData.Exists(friend => friend.friendship_levelup),
            Player.InvitationData.Count > 0,
        ];
        // False is written too, which clears a flag once its cause is gone or while the gate is
        // locked. The order above fixes the parameters: gifts are 1, invitations 4.
        foreach (var (index, happened) in events.Index())
        {
            Prompts.SetPrompt(PromptSet.Chivalry_HasEvent, isOpen && happened, index + 1);
        }
    }

    /// <summary>
    /// One group with uses left is enough: 2 used of 3 raises the flag, 3 of 3 does not. A group
    /// without a quest compares with null, which is false.
    /// </summary>
    private static void UpdateChallenge() => Prompts.SetPrompt(
        PromptSet.Challenge_CountRemain,
        ProgressLock.instance.IsOpen(ProgressLockType.ChallengeBtn)
            && Player.ChallengeQuestCount.Any(used => used.Value < QuestOfGroup(used.Key)?.count));

    private static Entity_Quest.Param? QuestOfGroup(int group) => group == DailyHuntGroup
        ? OrvantaTable.Quest.Get(DailyHuntQuestId.Table[OrvantaTime.DayOfWeek][0])
        : OrvantaTable.Quest.GetQuestByGroup(group).FirstOrDefault();

    private static void UpdateContract(PromptSet flag, int type)
    {
        // Without a contract of this type, the flag keeps its last value.
        if (Player.ListContract.Find(contract => contract.type == type) is { } held)
        {
            Prompts.SetPrompt(flag, !held.IsGetReward());
        }
    }

    private void UpdateFlags()
    {
        switch (Type)
        {
            case PromptGet.Chivalry:
                UpdateChivalry();
                break;
            case PromptGet.Challenge:
                UpdateChallenge();
                break;
            case PromptGet.MainUI_Contract_Week:
                UpdateContract(PromptSet.MainUI_Contract_Week, ContractData.Weekly);
                break;
            case PromptGet.MainUI_Contract_Month:
                UpdateContract(PromptSet.MainUI_Contract_Month, ContractData.Monthly);
                break;
            case PromptGet.MainUI_Contract_Lifetime:
                UpdateContract(PromptSet.MainUI_Contract_Lifetime, ContractData.Lifetime);
                break;
        }
    }
}
