/*
 * Checks particle effects, films and the memory use of steady motion. Show turns markup into live
 * objects and returns the component under test. The tests then step at 30 frames a second and look
 * at particle counts, play states, drawn batches or node positions, with figures that follow from
 * the times written in the markup.
 */
namespace Orvanta.Engine.Tests;

public class EffectTests : EngineTest
{
    [Theory]
    [InlineData("""burst="5" """, 5)]
    [InlineData("""burst="5" every="0.3" """, 20)]
    [InlineData("""burst="5" delay="5" """, 0)]
    [InlineData("""burst="2" loop="true" duration="0.8" """, 6)]
    [InlineData("""rate="21" duration="0.5" delay="0.2" """, 10)]
    public void EmittersGiveAsManyParticlesAsWritten(string settings, int count)
    {
        var emitter = Show<ParticleEmitter>($"""<Particles life="9" {settings}/>""");
        // 60 frames are 2 seconds, and with a life of 9 no particle dies in that time. A looping
        // burst of 2 with a duration of 0.8 fires at 0, 0.8 and 1.6, which makes 6. A rate of 21
        // for 0.5 seconds gives 10.5, of which 10 whole particles appear.
        Step(60);
        Assert.Equal(count, emitter.Count);
    }

    [Fact]
    public void AnEffectEndsWithItsLastChildAndPausesWithAllOfThem()
    {
        var effect = Show<ParticleEmitter>("""
            <Particles><Node><Particles rate="30" loop="true" life="0.5"/></Node></Particles>
            """);
        Step(10);
        effect.Stop();
        effect.Pause();
        // These 2 seconds are longer than the particles' life of 0.5, so only the pause keeps the
        // child's particles there.
        Step(60);
        Assert.True(effect.HasEnded(withChildren: false));
        Assert.False(effect.HasEnded());
        // Play after a pause goes on with an effect that is still stopped: nothing new is emitted,
        // and 20 frames outlast the last particles. Once the effect has ended, the next Play
        // starts it afresh.
        effect.Play();
        Step(20);
        Assert.True(effect.HasEnded());
        effect.Play();
        Step(5);
        Assert.False(effect.HasEnded());
        effect.StopAndClear();
        Assert.True(effect.HasEnded());
    }

    [Fact]
    public void ParticlesUnderACanvasAreDrawnBetweenWidgetsAtTheirScale()
    {
        Show<Canvas>("""
            <Canvas><Label text="A"/><Particles scale="200" burst="1" size="1"/><Label text="A"/></Canvas>
            """);
        Step();
        var list = Canvases.Draw(1);
        Assert.Equal(
            [UIBlend.Alpha, UIBlend.Additive, UIBlend.Alpha], list.Batches.ToArray().Select(batch => batch.Blend));
        var quad = list.Indices[list.Batches[1].FirstIndex..];
        // The first two indices name neighbouring corners, so their distance is the side of the
        // square: size 1 times scale 200.
        Assert.Equal(200, Vector2.Distance(list.Vertices[quad[0]].Position, list.Vertices[quad[1]].Position), 1);
    }

    [Fact]
    public void AFilmIsPreparedUnseenPlaysOnceShownAndWaitsWhilePaused()
    {
        var player = Show<VideoPlayer>("""<VideoPlayer auto-play="true" active="false"/>""");
        player.Film = TemplateReader.Parse("""
            <Film length="1"><Animate><Track pos="1: 30 0 0 linear"/></Animate></Film>
            """).Require<Film>();
        // The node is still inactive here, so auto-play has to wait until it is switched on.
        Assert.True(player is { IsPrepared: true, IsPlaying: false });
        player.Node.Active = true;
        Step(15);
        player.Pause();
        Step(60);
        // The film moves 30 units in 1 second, or 1 per frame, so the 60 paused frames would show
        // in the position.
        Assert.Equal(15, player.Node.Children[0].LocalPosition.X, 2);
        player.Play();
        // 15 + 13 = 28 frames are still within the film's 30, and 3 more go past its end.
        Step(13);
        Assert.True(player.IsPlaying);
        Step(3);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AFilmWithACameraDrawsOnThePlayersTextureAndLeavesWithIt()
    {
        var player = Show<VideoPlayer>("<VideoPlayer/>");
        player.Film = TemplateReader.Parse("<Film><Camera/></Film>").Require<Film>();
        player.TargetTexture = new RenderTexture(16, 9);
        player.Play();
        // The test makes no other camera, so the only one registered must be the film's.
        Assert.Same(player.TargetTexture, Assert.Single(Camera.All).TargetTexture);
        player.Node.Destroy();
        Step(2);
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void SteadyMotionAllocatesNothing()
    {
        var channel = Show<AudioChannel>("""
            <AudioChannel loop="true">
              <Particles rate="30" loop="true" orbit="90" gravity="1"/><Camera name="eye"/>
              <Animate loop="true">
                <Wave eye="5 0 0" eye.field-of-view="3"/><Key t="0.5" eye.orthographic="true"/>
              </Animate>
            </AudioChannel>
            """);
        channel.Clip = AudioClip.FromSamples(new float[640]);
        channel.Play();
        Tweens.Sequence().Append(channel.Node.TweenScale(2, 0.3f)).WithLoops(Tween.Endless, LoopType.Yoyo);
        // The first 100 steps let buffers grow and code be compiled before counting begins. Sound,
        // particles, clip and tween loop, so the counted steps do the same work, and a single byte
        // allocated on this thread fails the test.
        Step(100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static T Show<T>(string xml)
        where T : class => TemplateReader.Parse(xml).Instantiate().Require<T>();
}
