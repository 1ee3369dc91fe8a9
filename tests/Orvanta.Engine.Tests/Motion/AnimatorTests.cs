/*
 * Drives an animator built from markup and checks its state changes, the poses it gives to nodes
 * and the errors for faulty markup. The constructor makes one fighter, whose spies add "+name" to
 * the shared list when a state is entered and "-name" when it is left. Tests pick a state with
 * Play or through parameters, move time on with Step or Advance, and then compare the list, the
 * current state or the nodes' values.
 */
namespace Orvanta.Engine.Tests;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// The animator starts in battle, the first state. Positions in a clip are added to the rest
    /// pose, so the raised arm stands at 1 + 1 = 2 and the dead one at 1 - 1 = 0. The last key of
    /// slash makes it 1 second long, and the fade of 0.1 seconds takes 3 frames.
    /// </summary>
    private const string Fighter = """
        <Node>
          <Node name="arm" pos="0 1 0"/><Node name="spark" active="false"/><Camera name="eye"/>
          <Animate parameters="goAttack attackState:int isDead:bool" fade="0.1">
            <Pose name="raised" arm.pos="0 1 0"/>
            <State name="battle" loop="true"><StateSpy/><Wave arm="0 0 5"/></State>
            <State name="slash" when="goAttack attackState=2" then="battle" tag="attack">
              <StateSpy/>
              <Key t="0 1" pose="rest"/>
              <Key t="0.5" pose="raised" spark.active="true" eye.field-of-view="20"/>
            </State>
            <State name="death" when="isDead"><StateSpy/><Track node="arm" pos="0.2: 0 -1 0 OutBack"/></State>
          </Animate>
        </Node>
        """;

    private readonly Node node;
    private readonly Animator animator;
    private readonly List<string> calls = [];

    public AnimatorTests()
    {
        node = TemplateReader.Parse(Fighter).Instantiate();
        animator = node.Require<Animator>();
        Array.ForEach(animator.GetBehaviours<StateSpy>(), spy => spy.Heard = calls.Add);
    }

    private float ArmHeight => node.Find("arm")!.LocalPosition.Y;

    [Fact]
    public void ATriggerLatchesUntilItsTransitionIsTakenAndTheStateIsLeftAtItsEnd()
    {
        // slash needs both the trigger and attackState=2. For 5 frames only the trigger holds, and
        // it must still be set when the number arrives.
        animator.SetTrigger("goAttack");
        Step(5);
        animator.SetInteger("attackState", 2);
        Assert.Equal("battle", animator.Current.Name);
        Step();
        Assert.Equal(
            ("slash", "attack", 1f), (animator.Current.ClipName, animator.Current.Tag, animator.Current.Length));
        Step(100);
        Assert.Equal(["+battle", "-battle", "+slash", "-slash", "+battle"], calls);
    }

    [Fact]
    public void ClipsMoveNodesFromTheirRestPoseAndPutThemBack()
    {
        animator.Play("slash");
        animator.Advance(0.5f);
        Assert.Equal((2, true, 20), Shown());
        // Half a second of slash is left, so 30 frames run past its end into battle, where the
        // arm, the spark and the camera must be back at rest.
        Step(30);
        Assert.Equal((1, false, 45), Shown());

        (float, bool, float) Shown() =>
            (ArmHeight, node.Find("spark")!.Active, node.GetInChildren<Camera>()!.FieldOfView);
    }

    [Fact]
    public void ALastingConditionEntersItsStateOnceAndFadesIntoIt()
    {
        animator.Play("slash");
        animator.Advance(0.5f);
        animator.SetBool("isDead", true);
        Step();
        // One frame is a third of the fade, so the arm is on its way down from 2 and has not
        // jumped to the new clip.
        Assert.InRange(ArmHeight, 1.1f, 1.9f);
        Step(30);
        // isDead stays true for the whole run, so a condition that was taken again on later frames
        // would show up as further "-death" and "+death" calls.
        Assert.Equal(["+slash", "-slash", "+death"], calls);
        Assert.Equal(0, ArmHeight);
    }

    [Fact]
    public void PlayRestartsAStateAlsoFromItsExitCallback()
    {
        animator.GetBehaviours<StateSpy>()[1].Heard += call =>
        {
            // calls.Add was attached first, so the exit being handled is already counted. The
            // three exits find 2, 4 and 6 calls: the first two restart slash, and the third lets
            // it go on to battle. Without the limit it would restart for ever.
            if (call == "-slash" && calls.Count < 5)
            {
                animator.Play(Animator.Hash("slash"));
            }
        };
        animator.Play("slash");
        Step(10);
        animator.Play("slash");
        Step(100);
        Assert.Equal(["+slash", "-slash", "+slash", "-slash", "+slash", "-slash", "+battle"], calls);
    }

    [Fact]
    public void SwitchingOffInAnExitCallbackStartsAfreshWhereasDisablingOnlyFreezes()
    {
        // Index 1 is the spy of slash, as behaviours come in the order of the states. Leaving
        // slash switches the node off, so "+battle" is not heard until the node is switched on
        // again.
        animator.GetBehaviours<StateSpy>()[1].Heard += call => node.Active = call != "-slash";
        animator.Play("slash");
        Step(15);
        animator.Enabled = false;
        Step(100);
        // 15 of the 30 frames of slash had run before the animator was disabled, and the next 100
        // add nothing.
        Assert.Equal(0.5f, animator.Current.NormalizedTime, 3);
        animator.Enabled = true;
        Step(30);
        Assert.Equal(["+slash", "-slash"], calls);
        node.Active = true;
        Step();
        Assert.Equal(("+battle", 1), (calls[^1], ArmHeight));
    }

    [Fact]
    public void ACloneInMidMotionHasItsOwnBehavioursAndTheTrueRestPose()
    {
        animator.Play("slash");
        Step(15);
        var copy = node.Instantiate();
        Step();
        // The original's arm is raised at this moment, so a copy that took the current position
        // for its rest pose would not come back to 1. The copy's own spies have no listener, which
        // is why the list stays as it was.
        Assert.Equal(1, copy.Find("arm")!.LocalPosition.Y);
        Assert.Equal(["+slash"], calls);
    }

    [Fact]
    public void SwappingTheControllerStartsInItsFirstState()
    {
        animator.Play("death");
        Step(10);
        animator.Controller = (AnimatorController)TemplateReader.Read(Markup.Parse("""
            <Controller><State name="float" speed="2"><Key t="1" arm.pos="0 3 0" tail="1 2 3"/></State></Controller>
            """));
        // At speed 2, 16 frames make about 1.07 seconds of clip, just past the key at 1. The
        // height is 1 + 3 = 4, counted from the rest pose and not from where death had left the
        // arm. The fighter has no node called tail, and that raises no error here.
        Step(16);
        Assert.Equal(("float", 4), (animator.Current.Name, ArmHeight));
        Assert.Empty(animator.GetBehaviours<StateSpy>());
    }

    [Fact]
    public void AClipCanSwitchItsOwnNodeOffAndPlaysAgainWhenItIsSwitchedOn()
    {
        var popup = TemplateReader.Parse("""
            <Node><Animate><Key t="0.5" self.pos="0 1 0" self.active="false"/></Animate></Node>
            """).Instantiate();
        for (int round = 0; round < 2; round++)
        {
            // The key at 0.5 seconds falls on frame 15, between the two checks. Switching off also
            // puts the position back to 0, so the second round starts like the first.
            popup.Active = true;
            Step(10);
            Assert.True(popup is { Active: true, LocalPosition.Y: > 0 });
            Step(10);
            Assert.True(popup is { Active: false, LocalPosition.Y: 0 });
        }
    }

    [Theory]
    [InlineData("""<State name="a" then="b"/>""", "no state 'b'")]
    [InlineData("""<State name="a" when="go"/>""", "'go' is not in 'parameters'")]
    [InlineData("""<State name="a"><Spy/></State>""", "no state behaviour called 'Spy'")]
    [InlineData("""<Key t="0" pose="bow"/>""", "no pose 'bow'")]
    [InlineData("""<Key t="0" leg="1 2 3"/>""", "no node 'leg'")]
    [InlineData("""<Key t="0" self.glow="1"/>""", "'glow'")]
    [InlineData("""<Track pos="1 2 3"/>""", "'time: value'")]
    public void FaultsInAControllerAreNamed(string inner, string cause) => Assert.Contains(
        cause,
        Assert.Throws<InvalidDataException>(() => TemplateReader.Parse($"<Node><Animate>{inner}</Animate></Node>"))
            .Message);

    /// <summary>
    /// Markup finds this class by its name, so renaming it means changing the tags in Fighter too.
    /// </summary>
    private sealed class StateSpy : StateBehaviour
    {
        public Action<string>? Heard { get; set; }

        public override void OnStateEnter(Animator animator, StateInfo state) => Heard?.Invoke($"+{state.Name}");

        public override void OnStateExit(Animator animator, StateInfo state) => Heard?.Invoke($"-{state.Name}");
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1.9f, 2)]
    [InlineData(2, 3)]
    [InlineData(5, 3)]
    [InlineData(float.NaN, 3)]
    public void A_track_finds_the_last_key_at_or_before_a_time(float time, int key)
    {
        float[] times = [0, 0.5f, 1, 2];
        var track = new Track(
            new TrackTarget("arm", "pos"), [.. times.Select(at => new Keyframe(at, null))], []);

        // A time before the first key gives the first one, and a time past the end, or one that is
        // not a number, gives the last.
        Assert.Equal(times[key], track.KeyAt(time).Time);
    }
}
