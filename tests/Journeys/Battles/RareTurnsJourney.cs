/*
 * Stages a battle's odd turns on purpose, in two rigged fights: one on the quest with a crate, the
 * other on a quest with two stages. The scenarios of a fight share one RiggedBattle and run in a
 * fixed order, each starting from the units, buffs and objects that the one before left. Typically
 * a scenario sets HP, buffs or counters, gives an order, waits for the next knight's turn and
 * checks who stands. Those that alter a table row put the old one back, since later scenarios read
 * the same tables.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>The rare turns of a battle that could stall it, or leave the wrong unit standing.</summary>
public static class RareTurnsJourney
{
    private const int FirstStage = 2001;
    private const int WithCrate = 2003;
    private const int TwoStages = 2004;

    private const int Slash = 11011;
    private const int Whirlwind = 11051;
    private const int PowderKegAi = 802;
    private const int Burning = 140031;
    private const int Thorny = 800001;
    private const int Undying = 800002;
    private const int HeroOfLight = 101;
    private const int HeroOfCounsel = 108;

    [Journey("rare-turns")]
    public static void GetThroughThem(Player player)
    {
        var campaigner = new Campaigner(player);
        for (int questId = FirstStage; questId <= TwoStages; questId++)
        {
            player.SkipQuest(questId);
        }

        // Both heroes must be on record before the fight is built, because CallHeroes calls them
        // one after the other.
        PlayerData.instance.RecordData.HeroList[HeroOfLight] = new HeroData { level = 1, join_battle = 1 };
        PlayerData.instance.RecordData.HeroList[HeroOfCounsel] = new HeroData { level = 1, join_battle = 2 };
        var fight = new RiggedBattle(player, WithCrate);
        ChooseAgainAndAttackWithoutEffects(player, fight);
        PauseForARangeWithoutAnEffect(player, fight);
        RiseFromABurn(player, fight);
        LeaveTheCrateWhole(player, fight);
        CallHeroes(player, fight);
        DieTwiceInOneAction(player, fight);
        DropASlotsChestOnce(player, fight);
        PassTheTurnOfAKnightWithoutAJob(player, fight);
        LoseTheTurnToOwnBurn(player, fight);
        FallTogether(player, fight, byMonstersBlow: false);
        player.LeaveResult();
        campaigner.ComeHome();

        fight = new RiggedBattle(player, TwoStages);
        FallAfterTheWinningBlow(player, fight);
        FallTogether(player, fight, byMonstersBlow: true);
        // No LeaveResult comes first: the rematch is started from the result that FallTogether has
        // waited for.
        PlayAgainAndGiveUp(player);
        campaigner.ComeHome();
    }

    private static void ChooseAgainAndAttackWithoutEffects(Player player, RiggedBattle fight)
    {
        const string HasNoCamera = "hit_slash";
        // A choice that fits no skill must leave the battle idle, with the turn still open for the
        // real order below.
        fight.Order(choice: int.MaxValue);
        player.Expect(!fight.Battle.BattleProcessing);

        var poses = OrvantaTable.PoseDialog.dicParam;
        var pose = poses[OrvantaTable.Skill[Slash].posedialog_id];
        // The with expression makes a changed copy, so pose keeps the old values for the restoring
        // line at the end.
        poses[pose.id] = pose with { effect = "", range_effect = HasNoCamera, range_time = 1 };
        player.AllowErrors($"{HasNoCamera}_camera", $"cannot find range effect #{HasNoCamera}");
        CharacterMain target = fight.Monsters[0];
        Node field = fight.Battle.Stage.platformRef;
        fight.Order(Slash, target);
        player.WaitUntil(() => field.Find(HasNoCamera) is { Active: true }, "the range effect");
        fight.AwaitOrders();
        player.Expect(target.HpShare < 1 && field.Find(HasNoCamera) is null);
        poses[pose.id] = pose;
    }

    /// <summary>A common attack's range time with no effect to show is a pause after the attack's animation.</summary>
    private static void PauseForARangeWithoutAnEffect(Player player, RiggedBattle fight)
    {
        const float RangeSeconds = 1.5f;
        CharacterMain knight = fight.Battle.Actor;
        var poses = OrvantaTable.PoseDialog.dicParam;
        var pose = poses[OrvantaTable.Skill[knight.Member!.SkillIdAt(0)].posedialog_id];
        poses[pose.id] = pose with { range_effect = "", range_time = RangeSeconds };
        fight.Order(target: fight.Monsters.Find(monster => monster.HP > 0));
        // Waiting for isExit to turn false first keeps the next wait from accepting the true left
        // over from an earlier attack.
        player.WaitUntil(() => !knight.Fx.isExit, "the attack");
        player.WaitUntil(() => knight.Fx.isExit, "the attack's end");
        double ended = Time.Elapsed;
        player.WaitUntil(() => fight.Battle.Actor != knight, "the next unit's turn");
        // If the missing effect also dropped the pause, the turn would pass in less than 1.5
        // seconds.
        player.Expect(Time.Elapsed - ended >= RangeSeconds, $"the turn passed {Time.Elapsed - ended:0.00} s after the attack");
        poses[pose.id] = pose;
        fight.AwaitOrders();
    }

    /// <summary>
    /// A knight at 1 HP burns after its own action, and its Undying trait has to bring it back
    /// without leaving it on the list of the dead.
    /// </summary>
    private static void RiseFromABurn(Player player, RiggedBattle fight)
    {
        CharacterMain knight = fight.Battle.Actor;
        fight.Give(knight, Undying);
        fight.Battle.AddBuff(knight, Burning, null, isPermanent: false, rounds: 1);
        knight.HP = 1;
        fight.Order(target: fight.Monsters[0]);
        fight.AwaitOrders();
        // HP was set to 1, so a value above 1 shows that the trait restored it, and not merely
        // that the burn did no harm.
        player.Expect(knight is { IsDead: false, HP: > 1 } && fight.Battle.deadList.Count == 0);
    }

    /// <summary>
    /// A blow at a crate without a weakness must neither break it nor stall the turn.
    /// </summary>
    private static void LeaveTheCrateWhole(Player player, RiggedBattle fight)
    {
        var parameters = OrvantaTable.Parameter.dicParam;
        var chance = parameters[BattleParameter.SceneObjectTargetChance];
        parameters[chance.id] = chance with { value = 101 };
        CharacterUnit crate = fight.Battle.sceneList.Single();
        var before = (fight.Battle.Actor, Hp: fight.Monsters.Sum(monster => monster.HP));

        // It is aimed at, and then turns out to have no weakness.
        fight.Order(Slash);
        // Cleared between the order and the wait: the target is chosen while the crate has a
        // weakness, and the blow lands when it has none.
        crate.destroyList.Clear();
        // AwaitOrders is evaluated first, so the HP is summed after the action; an equal sum shows
        // that the blow was not turned on the monsters instead.
        player.Expect(fight.AwaitOrders() != before.Actor && fight.Monsters.Sum(monster => monster.HP) == before.Hp);
        player.Expect(!crate.IsDead);
        parameters[chance.id] = chance;
    }

    /// <summary>
    /// A hero's call must cost the knight neither its turn nor a command, even when the hero breaks
    /// the last object.
    /// </summary>
    private static void CallHeroes(Player player, RiggedBattle fight)
    {
        QuestBattle battle = fight.Battle;
        // The loop reads this one reference throughout, so it relies on the panel updating the
        // same list as turns pass.
        List<SkillListItem> skills = battle.battleUIRef.GetSkillItemList;
        while (skills.Count < 2)
        {
            // Without units, Fell is just a common attack that passes the turn on to a knight who
            // may have more skills.
            fight.Fell();
        }

        var turn = (battle.Actor, battle.commandCountUsed);
        // LeaveTheCrateWhole emptied this list; with a weakness to holy, the crate can be broken
        // by the first hero.
        battle.sceneList.Single().destroyList.Add(new UnitDestroyData { resistanceType = RisistanceType.holy });
        battle.skillCounter = 0;
        fight.CallHero();
        player.Expect(battle.sceneList.Count == 0 && (battle.Actor, battle.commandCountUsed) == turn);

        // The second hero brings the points for a skill that was grey.
        player.Expect(skills.Count(skill => skill.IsUsable) == 1);
        fight.CallHero();
        player.Expect(battle.Actor == turn.Actor && skills.Count(skill => skill.IsUsable) > 1);
    }

    /// <summary>A monster with one comeback is cut down, and then blown up by the keg that the same cut broke.</summary>
    private static void DieTwiceInOneAction(Player player, RiggedBattle fight)
    {
        QuestBattle battle = fight.Battle;
        battle.Run(battle.SceneObjSetup(0, OrvantaTable.Monster.param.First(row => row.ai_id_01 == PowderKegAi).id));
        // CallHeroes left no scene object behind, so a count of 1 can only be the keg.
        player.WaitUntil(() => battle.sceneList.Count == 1, "the keg");
        // The highest position is taken here, which leaves the lowest one for DropASlotsChestOnce.
        CharacterMain monster = fight.Monsters.MaxBy(unit => unit.PosIndex)!;
        fight.Give(monster, Undying);
        // The maximum is lowered too, or the comeback could restore enough of the million HP to
        // outlast the keg.
        monster.HP = monster.originalStat.MaxHpMonster = monster.buffedStat.MaxHpMonster = 1;
        fight.Order(Whirlwind);
        fight.AwaitOrders();
        // The monster falls twice but may be listed only once, and nobody else may be listed.
        player.Expect(battle.deadList.SequenceEqual([monster]));
    }

    /// <summary>
    /// A position yields its chest for the first monster that dies there, and not again for one
    /// summoned to the same place.
    /// </summary>
    private static void DropASlotsChestOnce(Player player, RiggedBattle fight)
    {
        QuestBattle battle = fight.Battle;
        var first = (CharacterMonster)fight.Monsters.MinBy(unit => unit.PosIndex)!;
        battle.args.dropList[DropKey.OfMonster(first.PosIndex, 0)] = OrvantaTable.Quest[TwoStages].main_story_item;
        int chests = battle.dropInfo.Sum();

        // The skill begins before the lethal number has been shown, which drops that number.
        battle.ProcessHPDeltaPort(null, battle.characList.IndexOf(first), -int.MaxValue, false, false, false);
        fight.Fell();
        player.Expect(first.IsDead && battle.dropInfo.Sum() == chests + 1);

        // Keeps the total in step with the additional monster, whose death is counted as well.
        battle.enemyTotalCount++;
        battle.Run(battle.EnemySetup(first.PosIndex, first.monsterId, isBoss: false));
        player.WaitUntil(() => !battle.IsPosEmpty(first.PosIndex, UnitKind.Monster), "the summoned monster");
        fight.Fell(battle.characList[^1]);
        // The three dead are the keg's victim, the first monster here and its replacement; the
        // chests have still risen by only one.
        player.Expect(battle.enemyDeadCount == 3 && battle.dropInfo.Sum() == chests + 1);
    }

    /// <summary>A knight without a job, which only broken data makes, loses its turn, and the battle goes on.</summary>
    private static void PassTheTurnOfAKnightWithoutAJob(Player player, RiggedBattle fight)
    {
        QuestBattle battle = fight.Battle;
        CharacterMain jobless = fight.Knights.First(unit => unit != battle.Actor);
        int job = jobless.JOB;
        jobless.JOB = 0;
        // It must still have a turn to lose in this round; its new place near the head of the list
        // brings that turn forward.
        jobless.IsActed = false;
        battle.characList.Remove(jobless);
        battle.characList.Insert(1, jobless);
        player.AllowErrors("當前架構不需要裁判職業", "sign_status_30");
        fight.Order(target: fight.Monsters[0]);

        player.Expect(fight.AwaitOrders() != jobless && !jobless.IsDead);
        // The same knights fight on in later scenarios, so the job has to come back.
        jobless.JOB = job;
    }

    /// <summary>
    /// The last of a round is felled by its own burn, and would be the first of the next: its lost turn is no action
    /// of the knights, and brings no skill points.
    /// </summary>
    private static void LoseTheTurnToOwnBurn(Player player, RiggedBattle fight)
    {
        QuestBattle battle = fight.Battle;
        var parameters = OrvantaTable.Parameter.dicParam;
        // ToList fixes the old rows now; a lazy query would later read the altered ones and
        // restore nothing.
        var chances = BattleParameter.SkillPointChances.Select(id => parameters[id]).ToList();
        foreach (var (chance, value) in chances.Zip((int[])[0, 100, 0]))
        {
            parameters[chance.id] = chance with { value = value };
        }

        CharacterMain knight = battle.Actor;
        CharacterMain next = fight.Knights.First(unit => unit != knight);
        // With all the others marked as having acted, this knight's action closes the round.
        battle.characList.ForEach(unit => unit.IsActed = unit != knight);
        (knight.originalStat.ActionMonster, next.originalStat.ActionMonster) = (2_000_000, 1_000_000);
        battle.AddBuff(knight, Burning, null, isPermanent: false, rounds: 1);
        knight.HP = 1;
        var before = (battle.commandCountUsed, battle.CurRound);
        battle.skillCounter = 0;
        fight.Order(target: fight.Monsters[0]);

        player.Expect(fight.AwaitOrders() == next && knight.IsDead);
        // The counter began at 0, so 2 is the yield of the one real action; points for the lost
        // turn would push it higher.
        player.Expect(battle.skillCounter == 2);
        // One command and one new round: the lost turn belongs to the new round but adds no
        // command.
        player.Expect((battle.commandCountUsed, battle.CurRound) == (before.commandCountUsed + 1, before.CurRound + 1));
        next.originalStat.ActionMonster = 0;
        chances.ForEach(chance => parameters[chance.id] = chance);
    }

    /// <summary>The last monster's thorns strike the one who felled it, and so does the burn that follows.</summary>
    private static void FallAfterTheWinningBlow(Player player, RiggedBattle fight)
    {
        // Fells all but the first monster, and takes the knight who is next to act as the one to
        // be struck by the thorns.
        CharacterMain knight = fight.Fell(fight.Monsters.Skip(1));
        CharacterMain monster = fight.Monsters.Single();
        var others = fight.Knights.Where(unit => unit != knight).ToDictionary(unit => unit, unit => unit.HP);
        fight.Give(monster, Thorny);
        fight.Battle.AddBuff(knight, Burning, null, isPermanent: false, rounds: 1);
        int lastBuff = knight.BuffList[^1].uniIndex;
        (knight.HP, monster.HP) = (26, 1);
        fight.Order(Slash, monster);

        // Reaching the second stage, numbered 1, shows that the win stood although the winner
        // fell.
        fight.BeginStage(1);
        player.Expect(fight.Battle.deadList.SequenceEqual([knight]));
        // The other knights carry their HP over unchanged, and buff numbering continues past the
        // last one given instead of starting again.
        player.Expect(others.All(other => other.Key.HP == other.Value) && fight.Battle.GetBuffUIdx > lastBuff);
    }

    /// <summary>
    /// With one knight and one monster left at 0.1 HP, the striker kills its target and dies of the
    /// target's thorns; this must still count as won.
    /// </summary>
    private static void FallTogether(Player player, RiggedBattle fight, bool byMonstersBlow)
    {
        // Skip(1) spares the first of each side, so the knight returned is the only one left to
        // act.
        CharacterMain knight = fight.Fell([.. fight.Knights.Skip(1), .. fight.Monsters.Skip(1)]);
        CharacterMain monster = fight.Monsters.Single();
        // The thorns go to whichever side is struck: the knight when the monster attacks,
        // otherwise the monster.
        fight.Give(byMonstersBlow ? knight : monster, Thorny);
        knight.HP = monster.HP = 0.1f;
        if (byMonstersBlow)
        {
            // BeginStage set the monster's attack to 0, so it needs a real one before the knight
            // gives up its turn.
            RiggedBattle.Arm(monster, attack: 100);
            fight.Battle.Run(fight.Battle.ProcessSkipTurn());
        }
        else
        {
            fight.Order(Slash, monster);
        }

        player.Expect(player.WaitForResult().BattleResultStatus == BattleOutcome.Won);
        player.Expect(knight.IsDead && monster.IsDead);
    }

    /// <summary>Leaves a rematch in the middle of an attack, which must not play on.</summary>
    private static void PlayAgainAndGiveUp(Player player)
    {
        player.Battle().PlayAgainLaGan();
        player.Tap("confirmButton");
        player.ConfirmTeam();
        // Kept in a local because the battle is still examined after it has been left.
        QuestBattle battle = player.Battle();
        player.WaitUntil(() => battle is { IsBattleStart: true, BattleProcessing: false }, "a knight's turn");
        battle.battleUIRef.skillIdx = Whirlwind;
        battle.CheckSkillAnimationAndGoOn();
        // Lets the attack get under way before the battle is left, so that there is something to
        // break off.
        player.Step(10);
        battle.LeaveBattle();
        player.WaitUntil(() => battle.IsDestroyed, "the battle to be left");
        // A count of 0 shows that the broken-off attack was never completed as a command.
        player.Expect(battle is { IsBattleEnd: true, commandCountUsed: 0 });
    }
}
