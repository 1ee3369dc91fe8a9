/*
 * Follows one attack, frame by frame, through the animator and the effect controller that reports
 * its hit and its end. The constructor starts the attack, so each test begins at time zero. Each
 * call of After then continues from where the last one stopped.
 */
namespace Orvanta.Client.Tests;

public class AttackTimingTests : PlayerTestBase
{
    private readonly Animator animator;
    private readonly BattleSkillFxController fx;

    public AttackTimingTests()
    {
        Node unit = TemplateReader.Parse("""
            <Node><Node script="BattleSkillFxController">
              <Animate parameters="goAttack goDeath attackState:int">
                <State name="battle" loop="true"/>
                <State name="slash" length="3" when="goAttack" then="battle"><AnimationEffectInfo/></State>
                <State name="death" length="4" when="goDeath" then="battle"><AnimationEffectInfo/></State>
              </Animate>
            </Node></Node>
            """).Instantiate();
        (animator, fx) = (unit.GetInChildren<Animator>()!, unit.GetInChildren<BattleSkillFxController>()!);
        animator.SetInteger(UnitAnimation.AttackState, 5);
        animator.SetTrigger(UnitAnimation.GoKnightAttack);
    }

    [Fact]
    public void TheHitFallsASecondBeforeTheEnd()
    {
        // The slash lasts 3 seconds, so its hit is due at 2. The readings are taken at about 1.8,
        // 2.3 and 3.3 seconds.
        Assert.Equal((false, false), After(1.8f));
        Assert.Equal((true, false), After(0.5f));
        Assert.Equal((true, true), After(1));
        Assert.Equal(0, animator.GetInteger(UnitAnimation.AttackState));
    }

    [Fact]
    public void AnInterruptedAttackDoesNotTimeTheNextAnimation()
    {
        After(1);
        animator.SetTrigger(UnitAnimation.GoDeath);
        // The slash's hit was due one second into this wait. The death lasts 4 seconds, so its own
        // hit is due at 3, and neither has come at 2.5.
        Assert.Equal((false, false), After(2.5f));
        Assert.Equal((true, true), After(2));
    }

    private (bool HasHit, bool HasEnded) After(float seconds)
    {
        for (int frame = 0; frame < seconds * 10; frame++)
        {
            GameLoop.Step(0.1f);
        }

        return (fx.isOnHitEvent, fx.isExit);
    }
}
