/*
 * Drives a lone knight body through its animator's parameters, with no battle running, and waits
 * for each named state in turn. The local Expect fires its triggers and then waits, so the steps
 * form one chain in which a state must be reached before the next is asked for. Attacks pairs each
 * pose number with the state it should lead to.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>Puts the real knight through the states that a battle waits on without a time-out.</summary>
public static class KnightMotionJourney
{
    private const int Stance = 27;

    private static readonly (int Pose, string State)[] Attacks =
        [(1000, "ShieldAttack"), (4199, "GuitarStrike"), (4200, "GuitarSweep"), (7399, "WandRally")];

    [Journey("knight-motions")]
    public static void FightFallAndRise(Player player)
    {
        var body = ShortcutSteps.BuiltTemplate("a40601_g").Instantiate(Node.Create("Wrapper"));
        var animator = body.Require<Animator>();
        var attack = body.Require<BattleSkillFxController>();

        void Expect(string state, params string[] triggers)
        {
            Array.ForEach(triggers, animator.SetTrigger);
            player.WaitUntil(() => animator.Current.Name == state, $"the state {state}");
        }

        animator.SetInteger("battleState", Stance);
        Expect("Battle27", "goBattle");
        foreach (var (pose, state) in Attacks)
        {
            animator.SetInteger("attackState", pose);
            Expect(state, "goAttack");
            // No trigger is fired here: the attack has to fall back to the stance by itself.
            Expect("Battle27");
            player.Expect(attack.isOnHitEvent && attack.isExit);
        }

        animator.SetBool("isInCondition", true);
        animator.SetInteger("conditionState", 5);
        Expect("Hurt", "goHurt");
        Expect("Condition05");
        animator.SetBool("isInCondition", false);
        Expect("Battle27");

        // The fatal blow also asks for a flinch and, when it ends a buff, for the stance.
        Expect("Fallen", "goHurt", "goBattle", "goDeath");
        // A flinch asked for after death must change nothing, so the body is still Fallen two
        // seconds later.
        animator.SetTrigger("goHurt");
        player.Wait(2);
        player.Expect(animator.Current.Name == "Fallen" && attack.isExit);
        Expect("Battle27", "goBattle");
        Expect("Triumph", "goWinPose");
    }
}
