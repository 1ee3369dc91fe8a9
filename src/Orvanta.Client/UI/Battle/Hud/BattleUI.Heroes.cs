/*
 * Runs the hero side of the HUD: the gauge that fills until a hero can be called, the picture of
 * the next hero, and the skill point counter. Init has GetStaffSequence build the list of heroes
 * before the effects load; UpdateBattleInfo then calls UpdateSkillCount and UpdateStaffSequence to
 * redraw from the battle's numbers. A tap on the hero goes to the battle only when the gauge is
 * full or cheat mode is on. ResetAll empties the list, which lets the next battle build it again.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

public sealed partial class BattleUI
{
    private const int JoinSlots = 3;
    /// <summary>
    /// Turns a Hero row id into a picture index: rows 1 to 10 give 0, rows 11 to 20 give 1.
    /// </summary>
    private const int RowsPerHero = 10;

    /// <summary>The heroes who can be called, by their Hero row, in the order of their join slots.</summary>
    public OrderedDictionary<int, HeroData> staffSeqDic = [];

    /// <summary>The place in <see cref="staffSeqDic"/> of the hero who is called next.</summary>
    public int staffIndex = -1;

    [Authored] private Node skillCounterObj = null!;
    [Authored] private MultiStateImage skillCounterImage = null!;
    [Authored] private Node skillCounterBigObj = null!;
    [Authored] private MultiStateImage skillCounterBigImage = null!;
    [Authored] private Image staffCounterImage = null!;
    [Authored] private Image staffImage = null!;
    [Authored] private Node staffEffectAnchor = null!;
    [Authored] private Button staffBtn = null!;
    [Authored(Optional = true)] private List<Sprite> staffSourceImage = [];
    [Authored] private Node staffAlertObj = null!;

    private TaskHandle? gaugeTask;

    private bool HasHeroes => staffSeqDic.Count > 0;

    private bool IsHeroReady => HasHeroes && battleMainRef.staffCounter >= QuestBattle.FullHeroGauge;

    public void ResetSatffAndCounterState()
    {
        ShowCounters(large: IsPVP, gauge: !IsPVP);
        autoBlockObj.Active = battleMainRef.IsAutoBattle;
    }

    public void UpdateSkillCount(bool resetStaffCounter)
    {
        if (resetStaffCounter)
        {
            battleMainRef.staffCounter = 0;
        }

        staffCounterImage.FillAmount = (float)battleMainRef.staffCounter / QuestBattle.FullHeroGauge;

        // A hero's gift can take the points past the cap until the next knight's turn.
        int points = Math.Min(battleMainRef.skillCounter, battleMainRef.skillCounterLimit);
        skillCounterImage.SetSpriteState(points);
        skillCounterBigImage.SetSpriteState(points);

        // A flow left running would light the gauge again after the hero has emptied it.
        gaugeTask?.Stop();
        // Stopping the routine skips its last step, so the flow has to be hidden here.
        gaugeFlow?.Active = false;
        if (IsHeroReady)
        {
            gaugeTask = Tasks.Run(LightGauge());
        }
        else
        {
            gaugeGlow?.Active = false;
        }
    }

    /// <summary>
    /// The large counter replaces the small one and also hides the hero's picture, which otherwise
    /// shows only when there is a hero to call.
    /// </summary>
    private void ShowCounters(bool large, bool gauge)
    {
        skillCounterBigObj.Active = large;
        skillCounterObj.Active = !large;
        staffEffectAnchor.Active = gauge;
        staffImage.Node.Active = !large && HasHeroes;
    }

    /// <summary>
    /// The glow comes on 0.3 seconds before the flow goes off, so the gauge is not dark between
    /// them. UpdateSkillCount may stop this at either wait.
    /// </summary>
    private Routine LightGauge()
    {
        gaugeFlow?.Active = true;
        yield return Wait.Seconds(2);
        gaugeGlow?.Active = true;
        yield return Wait.Seconds(0.3f);
        gaugeFlow?.Active = false;
    }

    private void GetStaffSequence()
    {
        // A list already filled is kept along with its staffIndex, so calling this again in the
        // same battle does not move the turn to another hero.
        if (IsPVP || HasHeroes)
        {
            return;
        }

        var bySlot = new SortedDictionary<int, (int RowId, HeroData Hero)>();
        foreach (var (group, hero) in PlayerData.instance.RecordData.HeroList)
        {
            if (group >= 1 && hero is { join_battle: >= 1 and <= JoinSlots, level: >= 0 }
                && OrvantaTable.Hero.GetHeroByGroup(group).Find(row => row.level_0 == hero.level) is { } row)
            {
                // Sorted by join slot, whatever the order of HeroList; if two heroes claim one
                // slot, the later one read replaces the earlier.
                bySlot[hero.join_battle] = (row.id, hero);
            }
        }

        foreach (var (rowId, hero) in bySlot.Values)
        {
            staffSeqDic[rowId] = hero;
        }

        if (HasHeroes)
        {
            staffIndex = battleMainRef.args.staffIndexPassing;
        }
    }

    private void UpdateStaffSequence()
    {
        staffImage.Node.Active = staffBtn.Interactable = HasHeroes;
        // With no heroes, or an index outside the list, the sprite is left as it was; a row beyond
        // the pictures gives a null sprite.
        if (staffIndex >= 0 && staffIndex < staffSeqDic.Count)
        {
            int rowId = staffSeqDic.GetAt(staffIndex).Key;
            staffImage.Sprite = staffSourceImage.ElementAtOrDefault((rowId - 1) / RowsPerHero);
        }
    }

    private void OnStaffClick()
    {
        if (IsHeroReady || battleMainRef.IsCheatMode())
        {
            // Runs on the battle, not on the HUD. A tap too early shows the alert for two seconds,
            // and further taps in that time start no second timer.
            battleMainRef.Run(battleMainRef.PlayStaffSkillAnimation());
        }
        else if (!staffAlertObj.Active)
        {
            staffAlertObj.Active = true;
            Tasks.After(2, () => staffAlertObj.Active = false);
        }
    }
}
