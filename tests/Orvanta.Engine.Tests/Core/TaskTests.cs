/*
 * Checks when tasks resume, using a routine that notes the frame number as it starts and again
 * after each wait. The tests start such routines, step the loop at 30 frames a second, and compare
 * the shared list of frames or the tasks' running state.
 */
namespace Orvanta.Engine.Tests;

public sealed class TaskTests : EngineTest
{
    private readonly List<int> frames = [];

    [Theory]
    [InlineData(Segment.Update)]
    [InlineData(Segment.Fixed)]
    [InlineData(Segment.Late)]
    [InlineData(Segment.Slow)]
    public void The_first_step_runs_inside_the_call(Segment segment)
    {
        var task = Tasks.Run(Waiting(Wait.Frame), segment);
        Assert.Equal([0], frames);

        Step();
        Assert.False(task.IsRunning);
    }

    [Fact]
    public void Each_wait_lasts_as_long_as_it_says()
    {
        Time.Scale = 2;

        // At scale 2, Seconds(1) takes 15 frames and RealSeconds(1) takes 30, hence 15 and 45. The
        // arguments are evaluated before Run, so the After(4) task counts from frame 0 and ends at
        // 60, although it is awaited only from 50.
        Tasks.Run(Waiting(
            Wait.Seconds(1), Wait.RealSeconds(1), Wait.Seconds(0), Wait.EndOfFrame, Wait.Until(() => true),
            Wait.Until(() => Time.FrameCount == 50), Tasks.After(4, () => { })));
        Step(70);

        Assert.Equal([0, 15, 45, 46, 46, 46, 50, 60], frames);
    }

    [Fact]
    public void Pausing_holds_the_clock_and_stopping_reaches_inner_routines()
    {
        // The pause covers frames 0 to 40, so the first inner second ends at 70. The stop at 80
        // comes before the second one would end at 100.
        Tasks.Run(Waiting(Wait.For(Waiting(Wait.Seconds(1), Wait.Seconds(1)))), "tag");
        Tasks.Pause("tag");
        Step(40);
        Tasks.Resume("tag");
        Step(40);
        Tasks.Stop("tag");
        Step(40);

        Assert.Equal([0, 0, 70], frames);
    }

    [Fact]
    public void A_failure_or_a_lost_owner_ends_only_that_task()
    {
        var owner = Node.Create("owner").Add<Probe>();
        var bound = owner.RunBound(Waiting(Wait.Seconds(9)));
        var failing = Tasks.After(0, () => throw new InvalidOperationException("broken"));
        var free = Tasks.Run(Waiting(Wait.Seconds(9)));

        owner.Node.DestroyNow();
        Step();

        Assert.Contains("broken", TakeError());
        Assert.Equal((false, false, true), (bound.IsRunning, failing.IsRunning, free.IsRunning));
    }

    private Routine Waiting(params Wait[] waits)
    {
        frames.Add(Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.FrameCount);
        }
    }
}
