using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>
/// The strategy book of the arena's defence team. It edits the strategy that the lobby holds, lets the player choose
/// as many rounds as the rank allows, and saves through the lobby, on every opening and on confirming a change.
/// </summary>
public sealed class PVPStrategy : StrategyBook, IArenaPanel
{
    public const string ASSET_NAME = "PVPStrategy";

    public UIPVP PVPCtrlRef { get; set; } = null!;

    public override Dictionary<string, List<int>> Plan
    {
        get => PVPCtrlRef.PVPData.StrategyList;
        protected set => PVPCtrlRef.PVPData.StrategyList = value;
    }

    public override void OnBackKey() => OnReturn();

    protected override void OnCreated()
    {
        base.OnCreated();
        UseCostLightLimitation = true;
    }

    protected override Routine PreparingData()
    {
        if (!PVPCtrlRef.IsReady)
        {
            PlayerData.instance.PVPData?.ForceUpdate = true;
            var fetched = false;
            PVPCtrlRef.GetDataFromServer(() => fetched = true);
            yield return Wait.Until(() => fetched);
        }

        SkillFieldCount = PVPCtrlRef.SkillFieldCount;
        ShowCostLegend();
        List<string> ids = [.. PVPCtrlRef.PVPData.MemberList];
        FightMembers = [];
        yield return null;

        // A member who is no longer a friend has no knight to plan for, and is left out.
        FightMembers = [.. ids.Select(BattleMember.Find).OfType<BattleMember>().Select(member => new RoleData(member))
            .OrderByDescending(role => role.Stats.Action)];
        var saved = Plan;
        Plan = FightMembers.ToDictionary(role => role.Uid, role => saved.GetValueOrDefault(role.Uid) ?? FirstSkillEachRound());
        PVPCtrlRef._strategySerializedStr = Json.Write(Plan);
        FillRows();
        PVPCtrlRef.SaveStrategy(PVPCtrlRef._strategySerializedStr, InitCostLightStatus);
    }

    protected override void OnReturn()
    {
        if (Json.Write(Plan) == PVPCtrlRef._strategySerializedStr)
        {
            DoClose();
            return;
        }

        OrvantaUIRoot.instance.ShowMsgBox(true, DiscardMessage, () =>
        {
            Plan = Json.Read<Dictionary<string, List<int>>>(PVPCtrlRef._strategySerializedStr) ?? [];
            DoClose();
        });
    }

    protected override void OnConfirmClick()
    {
        ConfirmBtn.Interactable = false;
        var text = Json.Write(Plan);
        if (text == PVPCtrlRef._strategySerializedStr)
        {
            ConfirmBtn.Interactable = true;
            DoClose();
            return;
        }

        // A refused strategy leaves the book open and its button off; nothing turns the button on again.
        PVPCtrlRef.SaveStrategy(text, () =>
        {
            ConfirmBtn.Interactable = true;
            DoClose();
        });
    }

    private static List<int> FirstSkillEachRound() => [.. Enumerable.Repeat(0, ArenaRules.StrategyRounds)];
}
