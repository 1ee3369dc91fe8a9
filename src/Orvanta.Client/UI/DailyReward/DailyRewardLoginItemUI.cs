using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>One day of the login tab: its reward, and whether it is claimed, due or still ahead.</summary>
public sealed class DailyRewardLoginItemUI : Component
{
    private const int DayMessage = 13401;
    private const int ClaimMessage = 13402;
    private const int ClaimedMessage = 13403;
    private const int BagFullMessage = 2002;

    /// <summary>Days from this one on sit low in the login tab, so it scrolls to the bottom to show them.</summary>
    private const int FirstLowDay = 14;
    private const float ScrollSeconds = 0.3f;
    private const float ClaimDelaySeconds = 1;
    private const float EffectSeconds = 2;
    private const float PunchSeconds = 0.3f;
    private const float PunchElasticity = 0.2f;
    private const int PunchVibrato = 10;
    private static readonly Vector3 Punch = new(0.3f, 0.3f, 0);
    private static readonly Vector3 TipAnchor = new(0, 150, 0);

    [Authored] private Label textDate = null!;
    [Authored] private Label textCount = null!;
    [Authored] private Label textButton = null!;
    [Authored] private ItemIcon itemIcon = null!;
    [Authored] private Button button = null!;
    [Authored] private Node imageHasGet = null!;
    [Authored] private Node e81361 = null!;

    private TaskHandle? claimTask;
    private DailyRewardUI dailyRewardUI = null!;
    private Entity_DailyReward.Param dailyRewardParam = null!;
    private int index;

    /// <summary>What a day of the login tab shows.</summary>
    public enum DayState
    {
        /// <summary>Still ahead, or waiting for the day before it.</summary>
        Open,
        Claimable,
        Claimed,
    }

    public DayState State { get; private set; }

    /// <summary>
    /// A day's state, by the rule that the server pays by: a claimed day of a finished cycle whose deadline has passed
    /// opens the next cycle, whose first day is then due; an unclaimed day waits for the one before it and for the
    /// deadline.
    /// </summary>
    public static DayState StateOf(DailyReward login, int index, int now)
    {
        var (marks, deadline) = (login.reward_list, login.deadline);
        return index == LoginDays.ClaimableDay(marks, marks.Length, now, deadline) ? DayState.Claimable
            : LoginDays.ShowsClaimed(marks, marks.Length, index, now, deadline) ? DayState.Claimed
            : DayState.Open;
    }

    public void Setup(DailyRewardUI screen, Entity_DailyReward.Param row, int day)
    {
        (dailyRewardUI, dailyRewardParam, index) = (screen, row, day);
        textDate.Text = OrvantaTable.Message.GetString(DayMessage, day + 1);
        textCount.Text = $"x{Figures.Plain(row.reward_quantity_1)}";
        switch ((DailyRewardRewardType)row.reward_type_1)
        {
            case DailyRewardRewardType.Item:
                itemIcon.Set(row.reward_id_1);
                ExplainWith(OrvantaTable.Item.Get(row.reward_id_1)?.tip);
                break;
            case DailyRewardRewardType.Coin:
                itemIcon.Set((ItemCoinType)row.reward_id_1);
                break;
        }

        State = StateOf(PlayerData.instance.DailyReward ?? new DailyReward(), day, OrvantaTime.Now);
        button.Interactable = State == DayState.Claimable;
        imageHasGet.Active = State == DayState.Claimed;
        textButton.Text = OrvantaTable.Message.GetString(State == DayState.Claimed ? ClaimedMessage : ClaimMessage);
        if (State == DayState.Claimed)
        {
            imageHasGet.PunchScale(Punch, PunchSeconds, PunchVibrato, PunchElasticity);
        }
        else if (State == DayState.Claimable)
        {
            claimTask?.Stop();
            claimTask = RunBound(StartGetDailyReward());
        }

        Node.Active = true;
    }

    protected override void OnDestroyed()
    {
        claimTask?.Stop();
        base.OnDestroyed();
    }

    private Routine StartGetDailyReward()
    {
        var list = dailyRewardUI.LoginList;
        float target = index < FirstLowDay ? 1 : 0;
        Tweens.To(() => list.VerticalNormalizedPosition, at => list.VerticalNormalizedPosition = at, target,
            ScrollSeconds);
        yield return Wait.Seconds(ClaimDelaySeconds);
        yield return Wait.For(Claim());
    }

    private Routine Claim()
    {
        if (dailyRewardParam.reward_type_1 == (int)DailyRewardRewardType.Item && PlayerData.instance.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, BagFullMessage);
            yield break;
        }

        button.Interactable = false;
        DGetDailyReward? reply = null;
        OrvantaMessageMgr.RequestGetDailyReward(new UGetDailyReward(), answer => reply = answer);
        yield return Wait.Until(() => reply is not null);
        if (reply!.ReturnCode != EReturnCode.RETURN_SUCCESS)
        {
            button.Interactable = State == DayState.Claimable;
            yield break;
        }

        claimTask = null;
        Setup(dailyRewardUI, dailyRewardParam, index);
        PromptCacheMgr.Instance.SetPrompt(PromptSet.DailyRewardUI_Login, false);
        Prompt2D.Refresh(PromptGet.DailyRewardUI_Login);
        yield return Wait.For(StartPlayEffectAutoDisable(e81361, EffectSeconds));
    }

    /// <summary>Shows the glow of a day just claimed for a while, then puts it away.</summary>
    private static Routine StartPlayEffectAutoDisable(Node effect, float seconds)
    {
        effect.Active = true;
        yield return Wait.Seconds(seconds);
        effect.Active = false;
    }

    /// <summary>A day's item explains itself on the big-icon board, with the words that its row gives.</summary>
    private void ExplainWith(string? tip)
    {
        if (tip is not null && itemIcon.TipBtn is { } board)
        {
            board.SetupBigIconBoard(tip, TipAnchor, TipUI.ETipButtonType.ClickDisplay, true);
        }
    }
}
