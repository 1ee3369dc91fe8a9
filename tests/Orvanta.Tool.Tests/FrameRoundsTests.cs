namespace Orvanta.Tool.Tests;

/// <summary>How the frames of something that changes as it plays, and the empty frames beside them, make rounds.</summary>
public sealed class FrameRoundsTests
{
    /// <summary>
    /// A fight of 900 frames of 40 ms whose last 100 take 80, as its heavier moments do, and empty frames of 1 ms of
    /// which the first three after a game's frame take 5 while that frame is still being shown. Played in six rounds of
    /// 150 frames one after another, the last round's median would be 80 and every empty frame's median 5.
    /// </summary>
    [Fact]
    public void A_heavier_stretch_falls_on_several_rounds_and_the_empty_frames_leave_out_the_last_game_frame()
    {
        int played = 0, emptySinceGame = 0;
        FrameTimer.Frame Frame()
        {
            emptySinceGame = 0;
            return new(played++ >= 800 ? 80 : 40, 0.5, 0);
        }

        double Empty() => ++emptySinceGame <= 3 ? 5 : 1;

        var rounds = FrameBenchmark.Deal(Empty, rounds: 6, framesPerRound: 150, framesPerDeal: 25, Frame);

        Assert.Equal(900, played);
        Assert.All(rounds, round =>
        {
            Assert.Equal(150, round.Frames.Count);
            Assert.Equal(40, round.Frames.Median);
            Assert.True(round.Empty.Count >= 20);
            Assert.Equal(1, round.Empty.Median);
        });
    }
}
