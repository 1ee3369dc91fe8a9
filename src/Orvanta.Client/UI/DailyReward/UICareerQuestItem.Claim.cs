using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>Claiming a finished goal: the request, the stamp that lands on the row, and the bag that is too full.</summary>
public sealed partial class UICareerQuestItem
{
    private const int BagFullMessage = 2002;
    private const float StampSeconds = 0.3f;
    private const int StampVibrato = 10;
    private const float StampElasticity = 0.5f;
    private static readonly Vector3 StampPunch = new(0.3f, 0.3f, 0);

    /// <summary>
    /// Claims the reward. The claim button, which lies over the main one, takes no second tap while the claim is on
    /// its way: a second claim would be refused, or claim the next goal that the reply puts in this row.
    /// </summary>
    public void OnClickGetReward()
    {
        m_button.Interactable = false;
        m_btnReceive.Interactable = false;
        var claim = new UGetCareerReward { CareerMode = Data.mode, CareerId = Data.id };
        OrvantaMessageMgr.RequestGetCareerReward(claim, reply =>
        {
            if (Node.IsAlive() && reply.Succeeded)
            {
                RunBound(DoGetRewardAnima(reply.NextQuest));
            }
        });
    }

    /// <summary>The bag cannot take an item reward: says so, and the button may be pressed again afterwards.</summary>
    public void OnClickItemFullMessage()
    {
        m_button.Interactable = false;
        SessionScreens.Current.ShowMessage(BagFullMessage, () =>
        {
            if (m_button.IsAlive())
            {
                m_button.Interactable = true;
            }
        });
    }

    /// <summary>The claimed stamp lands; then a chain is told the goal that follows.</summary>
    public Routine DoGetRewardAnima(int nextQuest)
    {
        m_btnReceive.Node.Active = false;
        m_buttonText.Text = OrvantaTable.Message.GetString(ClaimedMessage);
        m_imgRecevie.Alpha = 0;
        m_imgRecevie.TweenAlpha(1, StampSeconds);
        m_imgRecevie.Node.PunchScale(StampPunch, StampSeconds, StampVibrato, StampElasticity);
        m_imgRecevie.Node.Active = true;
        yield return Wait.Seconds(StampSeconds);
        m_imgRecevieText.Alpha = 0;
        m_imgRecevieText.TweenAlpha(1, StampSeconds);
        m_imgRecevieText.Node.Active = true;
        yield return Wait.Seconds(StampSeconds);
        if (nextQuest != 0)
        {
            OnGetNextQuest?.Invoke(nextQuest);
        }
    }
}
