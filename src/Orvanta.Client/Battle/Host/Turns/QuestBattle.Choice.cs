namespace Orvanta.Client.Battle;

// Skills that are not chosen by a tap: the monsters' own, and those of the strategy book in auto battle.
public partial class QuestBattle
{
    public const string STRATEGY_FILE_NAME = "SGNORMAL";

    private const int DefaultPlanRounds = 5;
    private const float AutoChoiceSeconds = 1;

    private string StrategyFile => $"{STRATEGY_FILE_NAME}{args.strategyMomeryKey}";

    /// <summary>0 when the odds of the unit's Ai row do not cover the draw.</summary>
    public static int GetRandomSkillByAi(CharacterMain unit)
    {
        if (PhaseOf(unit) is not { } phase || aiTable.Get(phase.id) is not { } ai)
        {
            Log.Error("AI settting error.");
            return 0;
        }

        float draw = Rng.Value;
        int skillId = draw < ai.skill_prob_01 ? ai.skill_id_01
            : draw < ai.skill_prob_01 + ai.skill_prob_02 ? ai.skill_id_02
            : draw < ai.skill_prob_01 + ai.skill_prob_02 + ai.skill_prob_03 ? ai.skill_id_03
            : 0;
        if (skillId == 0)
        {
            Log.Error("Random result error!");
        }

        return skillId;
    }

    /// <summary>Reads the book, fits it to this team and saves it again. An unreadable one starts empty.</summary>
    public virtual void InitStrategyData()
    {
        var saved = Json.Read<Dictionary<string, List<int>?>>(OrvantaUtility.IOReadFile(StrategyFile)) ?? [];
        StrategyList = ProcessStrategyBook(groupList.ToDictionary(uid => uid, uid =>
        {
            List<int> plan = saved.GetValueOrDefault(uid) ?? [];
            plan.AddRange(new int[Math.Max(0, DefaultPlanRounds - plan.Count)]);
            return plan;
        }));
        SaveStrategy(Json.Write(StrategyList), null);
    }

    /// <summary>The book with its fastest member first, and slot 0 in place of each skill no longer equipped.</summary>
    public virtual Dictionary<string, List<int>> ProcessStrategyBook(Dictionary<string, List<int>> strategyMap)
    {
        var book = new Dictionary<string, List<int>>();
        var members = strategyMap.Keys.Select(FindMember).OfType<CharacterMain>();
        foreach (var knight in members.OrderByDescending(unit => unit.buffedStat.Action))
        {
            List<int> equipped = knight.Member?.BattleData.ToIndexList() ?? [];
            List<int> plan = book[knight.Uid] = strategyMap[knight.Uid];
            for (int round = 0; round < plan.Count; round++)
            {
                plan[round] = plan[round] > 0 && equipped.Contains(plan[round]) ? plan[round] : 0;
            }
        }

        return book;
    }

    public virtual void SaveStrategy(string text, Action? callback)
    {
        _strategySerializedStr = text;
        try
        {
            OrvantaUtility.IOSaveFile(text, StrategyFile);
        }
        catch (IOException failure)
        {
            // The plan still holds for this battle.
            Log.Error(failure.Message);
        }

        callback.SafeInvoke();
    }

    public virtual Routine ProcessAutoBattle()
    {
        int turn = turnNumber;
        AutoBattleProcessing = !IsBattleEnd;
        yield return Wait.Seconds(AutoChoiceSeconds);

        // Meanwhile the player may have called a hero, or taken this turn by hand.
        yield return Wait.While(() => BattleProcessing && turn == turnNumber && !IsBattleEnd);
        if (turn != turnNumber || IsBattleEnd)
        {
            yield break;
        }

        int slot = PlannedSlot();
        if (battleUIRef.GetSkillItemList.Find(item => item.Node.Name == $"{slot}") is { } planned)
        {
            battleUIRef.ImplementSkill(planned);
        }
        else
        {
            battleUIRef.skillIdx = slot;
            CheckSkillAnimationAndGoOn();
        }
    }

    /// <summary>The acting knight's slot for this round; the plan repeats after its last round.</summary>
    public int PlannedSlot()
    {
        int round = (CurRound - 1) % Math.Max(1, StrategySkillFieldCount);
        int slot = StrategyList.GetValueOrDefault(Actor.Uid)?.ElementAtOrDefault(round) ?? 0;
        if (MayUse(slot))
        {
            return slot;
        }

        Log.Info("::NormalBattle:: --> Knight SkillCount Not Enough! Use Default Skill Instead. "
            + $"CountLeft: {skillCounter}");
        return 0;
    }

    private static AiSet? PhaseOf(CharacterMain unit) => unit.AiList.Count == 0
        ? null
        : unit.AiList[MonsterPhases.Of([.. unit.AiList.Select(phase => phase.hpThreshold)], unit.HpShare)];

    private CharacterMain? FindMember(string uid) =>
        characList.Concat(deadList).FirstOrDefault(unit => unit.Uid == uid);
}
