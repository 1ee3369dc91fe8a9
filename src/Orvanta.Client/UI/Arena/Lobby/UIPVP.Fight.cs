using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The ranked fight's gate and start, and the purchase of more fights.
public sealed partial class UIPVP
{
    private const int ConfirmMessage = 442;
    private const int FreeFightLine = 465;
    private const int TicketFightLine = 466;
    private const int BuyFightsMessage = 1412;

    /// <summary>Why the saved team cannot fight, by the rule that the server applies too.</summary>
    public DefenceTeamFault TeamFault() => ArenaFightDoor.TeamFault(PVPData);

    /// <summary>Whether the team may fight; a team that may not says why.</summary>
    public bool CheckTeam(bool withSuits) => ArenaFightDoor.CheckTeam(PVPData, withSuits);

    /// <summary>The terms of a fight started here: the saved strategy and the points before it.</summary>
    public ArenaFightTerms FightTerms() => ArenaFightTerms.FromArena() with { SkillFieldCount = SkillFieldCount };

    private void OnBtnFightClick()
    {
        if (!CheckTeam(withSuits: true))
        {
            return;
        }

        var line = CurCount < MaxCount ? FreeFightLine : TicketFightLine;
        var text = $"{OrvantaTable.Message.GetString(ConfirmMessage)}\n{OrvantaTable.Message.GetString(line)}";
        OrvantaUIRoot.instance.ShowMsgBox(true, text, ConfirmStartBattle);
    }

    private void ConfirmStartBattle() => ArenaFightDoor.Ranked(FightTerms(), CloseAndGoBattle);

    private void OnResetBtnClick()
    {
        int price = ArenaRules.ResetPrice(OrvantaTable.Parameter, PVPData.ResetCount);
        OrvantaUIRoot.instance.ShowMsgBox(true, () => BuyFights(price), null, BuyFightsMessage, Figures.Plain(price), Figures.Plain(MaxCount));
    }

    private void BuyFights(int price)
    {
        if (!PlayerData.instance.IsCoinEnough(ItemCoinType.diamondFree, price))
        {
            OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit);
            return;
        }

        OrvantaMessageMgr.RequestResetPvp(new UResetPvp(), reply =>
        {
            if (this.IsAlive())
            {
                PVPData.ResetCount = reply.ResetCount;
                RefreshCountStuff();
            }
        });
    }
}
