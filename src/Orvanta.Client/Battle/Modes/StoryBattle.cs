/*
 * Runs a story battle around one shared setting, AutoStartBattleOn: while it is on, the selection
 * panels stay hidden and a replay starts without a question. InitUI first clears the setting where
 * auto start is not possible, and later steps read what it left.
 */
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

/// <summary>A battle of the main story. With auto start on, a cleared one repeats while it has plays left.</summary>
[Hotfixable]
public sealed class StoryBattle : QuestBattle
{
    private const int PlaysLeftMessage = 1432;
    private const int NoPlaysLeftMessage = 1433;

    protected override bool StartsUnasked => OrvantaSettingsBase.AutoStartBattleOn;

    protected override bool SkipsStory => StartsUnasked && CanAutoStartBattle;

    protected override bool RematchSpendsCount => StartsUnasked;

    public override void InitUI()
    {
        base.InitUI();
        // Must come before the test below, or a battle that cannot auto start would lose its
        // selection panels; the static setting then stays off.
        OrvantaSettingsBase.AutoStartBattleOn &= CanAutoStartBattle;
        if (StartsUnasked)
        {
            selectionUIRef.SetTitleActive(false);
            selectionUIRef.SetSelectionActive(false);
            battleUIRef.AutoBtn.Interactable = false;
        }
    }

    public override Routine StartLoadKnightStage1()
    {
        yield return Wait.For(base.StartLoadKnightStage1());
        // Auto start switches auto battle on even if AutoBattleOn is off, but only where
        // CanUseAutoBattle holds.
        battleUIRef.AutoBtn.IsOn = (OrvantaSettingsBase.AutoBattleOn || StartsUnasked) && CanUseAutoBattle;
    }

    public override Routine InitBattleData()
    {
        yield return Wait.For(base.InitBattleData());
        battleUIRef.InitAutoStartBtn(StartsUnasked);
    }

    public override void PlayAgainLaGan()
    {
        // A quest without an entry counts as unplayed: a count of 3 gives 3 - 0 = 3, while three
        // plays give 0 and end the repeats.
        int playsLeft = _questData.count - Player.MainStoryQuestCount.GetValueOrDefault(args.questId);
        if (playsLeft <= 0)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NoPlaysLeftMessage, LeaveBattle);
            OrvantaSettingsBase.AutoStartBattleOn = false;
        }
        else if (StartsUnasked)
        {
            Run(ConfirmStartBattle());
        }
        else
        {
            string question = OrvantaTable.Message.GetString(PlaysLeftMessage, playsLeft);
            OrvantaUIRoot.instance.ShowMsgBox(true, question, () => Run(ConfirmStartBattle()));
        }
    }

    public override void LeaveBattleWin() => LeaveThroughGuide();
}
