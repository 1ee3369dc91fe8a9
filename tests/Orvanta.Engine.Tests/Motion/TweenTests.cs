/*
 * Checks the timing of tweens and sequences and the order of their callbacks. Most tests animate
 * the shared value through To, or record names through Call, then step or seek and compare. To is
 * linear, so an expected value is simply the share of the time that has passed.
 */
namespace Orvanta.Engine.Tests;

public class TweenTests : EngineTest
{
    private readonly List<string> calls = [];
    private float value;

    [Fact]
    public void KillFollowsCompletionAndACompletionCanBeAddedWhileRunning()
    {
        // OnKill is attached first but must be heard last, and only once although Kill is also
        // called after the end.
        var tween = To(1, 0.2f).OnKill(Call("kill")).OnComplete(Call("first"));
        Step(2);
        tween.OnComplete(Call("added"));
        Step(10);
        tween.Kill();
        Assert.Equal(["first", "added", "kill"], calls);
    }

    [Fact]
    public void ZeroLengthTweensAndSequencesFireTheirCallbacksEvenWhilePaused()
    {
        Time.Scale = 0;
        To(5, 0).OnStart(Call("start")).OnUpdate(Call("update")).OnComplete(Call("done"));
        Tweens.Sequence().AppendCallback(Call("inner")).OnComplete(Call("outer"));
        // Nothing may fire while the tween is still being set up, or callbacks attached later in
        // the chain would be missed.
        Assert.Empty(calls);
        Step();
        Assert.Equal(["start", "update", "done", "inner", "outer"], calls);
        Assert.Equal(5, value);
    }

    [Fact]
    public void TweensRunOnInactiveNodesAndDieWithDestroyedOnes()
    {
        var (hidden, doomed) = (Node.Create("hidden"), Node.Create("doomed"));
        hidden.Active = false;
        hidden.TweenLocalPosition(Coordinate.Y, 3, 0.1f);
        doomed.TweenScale(2, 0.1f).OnComplete(Call("complete")).OnKill(Call("kill"));
        // The node goes before its tween has run a frame, so the tween is killed without being
        // completed.
        doomed.DestroyNow();
        Step(4);
        Assert.Equal(new Vector3(0, 3, 0), hidden.LocalPosition);
        Assert.Equal(["kill"], calls);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10)]
    [InlineData(LoopType.Yoyo, 7.5f, 0)]
    [InlineData(LoopType.Incremental, 12.5f, 20)]
    public void LoopsGoOnByTheirType(LoopType type, float inSecondLoop, float atEnd)
    {
        foreach (bool nested in new[] { false, true })
        {
            // The tween starts from the current value, so what the first round left behind must be
            // cleared.
            value = 0;
            var tween = (nested ? Tweens.Sequence().Append(To(10, 1)) : (Tween)To(10, 1)).WithLoops(2, type);
            // 1.25 seconds is a quarter into the second loop. Restart gives 2.5 again, Yoyo comes
            // back from 10 to 7.5, and Incremental goes on from 10 to 12.5.
            tween.Seek(1.25f);
            Assert.Equal(inSecondLoop, value, 3);
            tween.Complete();
            Assert.Equal(atEnd, value, 3);
        }
    }

    [Fact]
    public void ASequencePlaysBackwardsToItsStartAndForwardsAgain()
    {
        // The whole takes 0.1 + 0.1 + 0.1 seconds, or 9 frames, so 12 are enough for a run.
        // KeepAlive lets the finished sequence be played again.
        var sequence = Tweens.Sequence()
            .Append(To(10, 0.1f)).AppendCallback(Call("between")).Append(To(4, 0.1f).WithDelay(0.1f))
            .KeepAlive().OnComplete(Call("end")).OnRewind(Call("start"));
        (Action, float)[] plays = [(sequence.Play, 4), (sequence.PlayBackwards, 0), (sequence.PlayForward, 4)];
        foreach (var (play, expected) in plays)
        {
            play();
            Step(12);
            Assert.Equal(expected, value);
        }

        // The run backwards gives only "start": the callback in the middle is passed without being
        // called.
        Assert.Equal(["between", "end", "start", "between", "end"], calls);
    }

    [Fact]
    public void ALongFrameMissesNoCallbackOfALoopingSequence()
    {
        Tweens.Sequence().AppendCallback(Call("a")).AppendInterval(0.1f).AppendCallback(Call("b")).WithLoops(3);
        // One frame of 0.32 seconds covers the three loops of 0.1, so their callbacks must fire in
        // turn within a single step.
        GameLoop.Step(0.32f);
        Assert.Equal("ababab", string.Concat(calls));
    }

    [Fact]
    public void JoinRunsAlongsideAnInsertedTween()
    {
        var sequence = Tweens.Sequence().AppendInterval(1).Insert(2, To(1, 1)).Join(To(1, 3));
        // Join starts where the tween added last starts, at 2, and so ends at 2 + 3 = 5. Counted
        // from the end of the interval it would give 4.
        Assert.Equal(5, sequence.Duration);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheRestStillRun()
    {
        To(1, 0).OnComplete(() => throw new InvalidOperationException("oops")).OnComplete(Call("next")).WithId("id");
        // Kill completes the tween at once, so the callbacks run here without a step.
        Tweens.Kill("id", complete: true);
        Assert.Contains("oops", TakeError());
        Assert.Equal(["next"], calls);
        Assert.False(Tweens.IsPlaying("id"));
    }

    [Fact]
    public void APunchEndsWhereItBeganAndAPathAtItsLastPoint()
    {
        var (punched, flown) = (Node.Create("punched"), Node.Create("flown"));
        punched.LocalPosition = Vector3.One;
        punched.PunchPosition(Vector3.UnitX, 0.3f, vibrato: 20);
        flown.TweenPath([new(1, 1, 0), new(2, 0, 0)], 0.4f).WithEase(Ease.Linear);
        Step(1);
        Assert.True(punched.LocalPosition.X > 1.5f);
        // Both legs of the path are equally long, so after 6 of its 12 frames the node is at the
        // middle point.
        Step(5);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), flown.Position) < 0.01f);
        Step(10);
        Assert.Equal((Vector3.One, new Vector3(2, 0, 0)), (punched.LocalPosition, flown.Position));
    }

    [Fact]
    public void EasesJoinUpWithTheirEndsAndCurvesStayWithinTheirKeys()
    {
        // Step is left out because it jumps and so does not approach both ends smoothly.
        foreach (var ease in Enum.GetValues<Ease>().Where(ease => ease != Ease.Step))
        {
            Assert.InRange(ease.Apply(0.0001f), -0.02f, 0.02f);
            Assert.InRange(ease.Apply(0.9999f), 0.98f, 1.02f);
        }

        var curve = Curve.Parse("0:0 0.1:1 0.9:1.1 1:0");
        // The steep rise before the nearly flat stretch is where a smooth curve would overshoot
        // its keys.
        Assert.All(Enumerable.Range(0, 101), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1.1001f));
        Assert.Throws<FormatException>(() => Curve.Parse("1:0 0:1"));
    }

    private ValueTween<float> To(float end, float seconds) =>
        Tweens.To(() => value, next => value = next, end, seconds).WithEase(Ease.Linear);

    private Action Call(string name) => () => calls.Add(name);
}
