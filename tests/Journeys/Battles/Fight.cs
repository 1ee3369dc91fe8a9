/*
 * Drives one battle frame by frame until a stage is lost or the last one is won. Each pass watches
 * the battle, then taps through dialogue or, if there is none, makes a choice that is due, and
 * then steps the player. The battle field is refreshed after each step, so helpers must read it
 * anew. The tallies belong to one bout, so an instance serves a single Play.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>Plays one battle from team selection to its last blow, and fails if it ever stands still.</summary>
internal sealed partial class Fight(Player player, Bout bout, Repertoire seen)
{
    private const float LongestLull = 60;
    private const int MostActions = 1000;

    private readonly Random choices = new(bout.Seed);
    private readonly List<string> actions = [];
    /// <summary>
    /// Stages count from 0, so three nonzero scene ids make 2 the last stage.
    /// </summary>
    private readonly int lastStage = OrvantaTable.Quest[bout.QuestId].GetSceneIds().Count(id => id != 0) - 1;
    private QuestBattle battle = player.Battle();
    private double lastActionAt = Time.RealElapsed;
    private float lowestHealth = 1;
    private bool wasActing;

    private IEnumerable<CharacterMain> Knights => battle.characList.Union(battle.deadList).Where(unit => unit.IsKnight);

    private bool IsStageWon => battle.enemyDeadCount >= battle.enemyTotalCount;

    private bool IsOver => battle.IsBattleEnd && (!IsStageWon || battle.args.stageNum == lastStage);

    public BoutReport Play()
    {
        WritePlan();
        // Seeding comes before the team is confirmed, so that draws made from then on follow the
        // bout's seed.
        Rng.Seed(bout.Seed);
        player.ConfirmTeam();
        double start = Time.RealElapsed;
        while (!IsOver)
        {
            Watch();
            if (!ReadOn() && AwaitsChoice)
            {
                Choose();
            }

            player.Step();
            // With no battle running, the previous one is kept, which may already be destroyed;
            // hence the IsDestroyed checks.
            battle = BattleManager.RunningBattle ?? battle;
        }

        var report = new BoutReport(
            bout, IsStageWon, battle.CurRound, Time.RealElapsed - start, battle.knightDeadCount, lowestHealth, actions);
        player.WaitUntil(HasResult, "the battle's result");
        return report;
    }

    private bool HasResult()
    {
        // Watch no longer runs by now, so the hook is called from this condition instead.
        bout.EachFrame?.Invoke(battle);
        return !ReadOn() && (battle.resultUIRef!.Node.ActiveInHierarchy || player.Visible<MsgBox>() is not null);
    }

    private void Watch()
    {
        // Checked ahead of the early return, so a change of stage that hangs fails too.
        player.Expect(Time.RealElapsed - lastActionAt < LongestLull, $"an action after {actions.LastOrDefault()}");
        player.Expect(actions.Count < MostActions, "the battle to come to an end");
        if (battle.IsDestroyed)
        {
            return;
        }

        bout.EachFrame?.Invoke(battle);
        // Only the frame on which an effect starts counts, so a long effect is one action.
        if (battle.IsSkillEffectPlaying && !wasActing)
        {
            NoteAction();
        }

        wasActing = battle.IsSkillEffectPlaying;
        if (battle is { IsBattleStart: true, IsBattleEnd: false })
        {
            seen.Note(battle);
            Unsettle();
        }
    }

    private void NoteAction()
    {
        lastActionAt = Time.RealElapsed;
        // Fallen knights stay in the sum: with maxima of 100 each, one at 0 and one at 50 give
        // 0.25.
        float share = Knights.Sum(unit => unit.HP) / Knights.Sum(unit => unit.buffedStat.MaxHp);
        lowestHealth = Math.Min(lowestHealth, share);
        string health = string.Join(' ', battle.characList.Select(unit => unit.HP));
        actions.Add($"{battle.Actor.ObjType} {battle.Actor.PosIndex} uses {battle.curSkillID} at {health}");
        player.Expect(battle.Actor is { IsDead: false, HP: > 0 }, $"only the living to act: {actions[^1]}");
    }

    /// <summary>Taps through the story's dialogue. True if there was a line.</summary>
    private bool ReadOn()
    {
        // Dialogue is tapped only before the fighting starts or after it ends.
        if (battle.IsDestroyed || battle is { IsBattleStart: true, IsBattleEnd: false }
            || !battle.dmgUIRef.IsAlive() || battle.dmgUIRef.Node.FindDeep("touchBtn") is not { } page
            || Sight.AimAt(page) is not { } point)
        {
            return false;
        }

        player.TapAt(point);
        return true;
    }
}
