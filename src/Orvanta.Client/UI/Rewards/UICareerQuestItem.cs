/*
 * Shows a career goal as a row and lets the player claim its reward. Set reads the progress and
 * claims for the goal's mode, works out State from them and fills the labels, icon and button.
 * OnClickButton acts on that State: it navigates, warns of a full bag, or sends a claim whose
 * answer reaches OnClaimed. After a successful claim the same row is reused: ToNextQuest fades it
 * out and calls Set with the following goal.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>One career goal: its progress, its reward, and a button that claims it or goes where it is advanced.</summary>
public sealed class UICareerQuestItem : Component
{
    private const int ProgressMessage = 7007;
    private const int GoMessage = 293;
    private const int ClaimMessage = 13402;
    private const int ClaimedMessage = 13403;
    private const int BagFullMessage = 2002;
    private const float SwapSeconds = 0.3f;

    [Authored] private Label m_textName = null!;
    [Authored] private Label m_textContent = null!;
    [Authored] private Label m_textCount = null!;
    [Authored] private Label m_textQuantity = null!;
    [Authored] private Label m_buttonText = null!;
    [Authored] private Button m_button = null!;
    [Authored] private ItemIcon m_rewardIcon = null!;
    [Authored] private Node m_imgRecevie = null!;
    [Authored] private Group m_group = null!;

    private int m_count;
    private int m_num;
    private int m_numMax;

    /// <summary>What a goal's row offers.</summary>
    public enum EState
    {
        Progressing = 0,
        Receivable = 1,
        ItemFull = 2,
        Recevied = 3,
    }

    public Entity_CareerQuest.Param Data { get; private set; } = null!;

    public EState State { get; private set; }

    /// <summary>
    /// Must be assigned before the button can be used, since a goal in progress navigates through
    /// Panel.Screen; UICareerQuestPanel.Set does so before it calls Set on the row.
    /// </summary>
    public UICareerQuestPanel Panel { get; set; } = null!;

    /// <summary>A goal's state from the player's progress and claims.</summary>
    public static EState GetQuestSate(Entity_CareerQuest.Param goal, int count, int claim) =>
        claim != 0 ? EState.Recevied : count >= goal.count ? EState.Receivable : EState.Progressing;

    /// <summary>The attribute points from the first star rank to the one given.</summary>
    public static int GetStarRankPointRequire(int starRank) => Progression.StarRankPointRequire(starRank);

    /// <summary>
    /// The progress a row shows: a star-rank goal shows the points within its last rank step, the others their count;
    /// never more than the goal needs.
    /// </summary>
    public static (int Num, int NumMax) ProgressShown(Entity_CareerQuest.Param goal, int count, int attributePoints)
    {
        // For a star-rank goal the count is replaced by attribute points measured from the
        // previous rank. If ranks 2 and 3 needed 10 and 25 points, a goal for rank 3 with 18
        // points would show 8 of 15.
        var (num, numMax) = (count, goal.count);
        if (goal.type == (int)CareerQuestType.Level)
        {
            int stepStart = GetStarRankPointRequire(goal.param_1 - 1);
            (num, numMax) = (attributePoints - stepStart, GetStarRankPointRequire(goal.param_1) - stepStart);
        }

        // The inner Max keeps the upper bound from falling below 0, because Math.Clamp throws when
        // its minimum exceeds its maximum.
        return (Math.Clamp(num, 0, Math.Max(numMax, 0)), numMax);
    }

    public void Set(Entity_CareerQuest.Param goal)
    {
        Data = goal;
        var (progress, claims) = UICareerQuestPanel.StateOf((CareerQuestMode)goal.mode);
        // A goal without an entry counts as no progress, and below as unclaimed.
        m_count = progress.GetValueOrDefault(goal.id);
        State = GetQuestSate(goal, m_count, claims.GetValueOrDefault(goal.id));
        m_textName.Text = goal.name;
        m_textContent.Text = goal.content;
        m_textQuantity.Text = $"x{Figures.Count(goal.reward_quantity)}";
        // reward_type decides how reward_id is read: as a coin type, where the cast picks the
        // matching overload, or as an item id.
        if (goal.reward_type == (int)CareerQuestRewardType.Coin)
        {
            m_rewardIcon.Set((ItemCoinType)goal.reward_id);
        }
        else if (goal.reward_type == (int)CareerQuestRewardType.Item)
        {
            m_rewardIcon.Set(goal.reward_id);
        }

        (m_num, m_numMax) = ProgressShown(goal, m_count, OrvantaFormula.AttributePoint(PlayerData.instance.Stats));
        m_textCount.Text = OrvantaTable.Message.GetString(ProgressMessage, m_num, m_numMax);
        m_imgRecevie.Active = State == EState.Recevied;
        m_button.Interactable = State != EState.Recevied;
        m_buttonText.Text = OrvantaTable.Message.GetString(State switch
        {
            EState.Recevied => ClaimedMessage,
            EState.Receivable => ClaimMessage,
            _ => GoMessage,
        });
        if (State == EState.Receivable)
        {
            // Rows are set one after another, so of two claimable goals the one set later ends up
            // above the other.
            Node.MoveToFirst();
        }
    }

    public void OnClickButton()
    {
        // State was fixed by the last Set or claim, so a press follows what the row shows. Only
        // item rewards are held back by a full bag; coins take no room there and go straight to
        // the claim.
        if (State == EState.Progressing)
        {
            CareerGoTo.Go(Panel.Screen, Data);
        }
        else if (State == EState.Receivable && Data.reward_type == (int)CareerQuestRewardType.Item
            && PlayerData.instance.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, BagFullMessage);
        }
        else if (State == EState.Receivable)
        {
            // Disabled before sending, so a second press cannot send the claim twice while the
            // answer is pending; OnClaimed enables it again if the claim is refused.
            m_button.Interactable = false;
            var claim = new UGetCareerReward { CareerMode = Data.mode, CareerId = Data.id };
            OrvantaMessageMgr.RequestGetCareerReward(claim, OnClaimed);
        }
    }

    private void OnClaimed(DGetCareerReward reply)
    {
        // The answer can arrive after the panel has destroyed its rows to rebuild them, and then
        // there is nothing left to update.
        if (!Node.IsAlive())
        {
            return;
        }

        if (!reply.Succeeded)
        {
            m_button.Interactable = true;
            return;
        }

        (State, m_imgRecevie.Active, m_buttonText.Text) = (EState.Recevied, true, OrvantaTable.Message.GetString(ClaimedMessage));
        // A next id of 0, or one that the table lacks, leaves the row standing as claimed.
        if (reply.NextQuest != 0 && OrvantaTable.CareerQuest.Get(reply.NextQuest) is { } next)
        {
            RunBound(ToNextQuest(next));
        }
    }

    /// <summary>The claimed goal fades out and the next of its chain takes its place.</summary>
    private Routine ToNextQuest(Entity_CareerQuest.Param next)
    {
        // The claimed look stays for 0.3 seconds and the fade takes another 0.3, so the contents
        // change after about 0.6 seconds, when the row is invisible.
        yield return Wait.Seconds(SwapSeconds);
        m_group.TweenAlpha(0, SwapSeconds);
        yield return Wait.Seconds(SwapSeconds);
        Set(next);
        m_group.TweenAlpha(1, SwapSeconds);
    }
}
