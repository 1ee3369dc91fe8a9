/*
 * Plays short beeps through the shared AudioManager and checks which request wins when several
 * overlap. The constructor builds four tiny sound bundles and starts the engine on them. Requests
 * return before their sound has loaded, so the tests step frames and then look at the channel, the
 * callbacks and the bundles still open.
 */
namespace Orvanta.Client.Tests;

public class AudioTests : FoundationTest
{
    private const string Beep = """<Sound reverb="0"><Note patch="sine" length="1"/></Sound>""";

    public AudioTests() => StartWith(
        ("soundbgm/pack/001.xml", Beep),
        ("soundbgm/pack/002.xml", Beep),
        ("soundfx_ui/pack/tap.xml", Beep),
        ("soundfx_env/pack/wind.xml", Beep));

    private static AudioManager Audio => AudioManager.instance;

    [Fact]
    public void MusicThatArrivesAfterALaterRequestIsDropped()
    {
        AudioChannel music = Audio.audioSourceSoundBgm_0;
        Audio.PlayBgm(BgmName.MainTheme);
        // Comes before any frame is stepped, so the first request is still loading when the music
        // is turned off.
        Audio.PlayBgm(BgmName.NONE);
        Pass(1);
        Assert.Null(music.Clip);

        Audio.PlayBgm(BgmName.MainTheme);
        Pass(2);
        Audio.PlayBgm(BgmName.WindCity);
        Pass(3);
        // Clip 002 must have taken over from 001, which was already playing.
        Assert.Equal(("002", true), (music.Clip?.Name, music.IsPlaying));
        Assert.Equal(0.48f, music.Volume, 0.001f);

        Audio.PlayBgm(BgmName.NONE);
        Pass(3);
        Assert.DoesNotContain(Bundle.All, bundle => bundle.Name == AudioManager.AB_SOUNDBGM);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    public void OneShotsFollowTheGameSpeedButStillSoundWhenItIsPaused(float timeScale, float speed)
    {
        Time.Scale = timeScale;
        AudioChannel channel = Audio.audioSourceSoundFxOneShot;
        Audio.PlayOneShotSound(SoundABName.SoundFxUI, "tap");
        StepUntil(() => channel.IsPlaying);
        Assert.Equal((speed, 1f), (channel.Speed, channel.Pitch));
    }

    [Fact]
    public void OnlyTheLatestLineReportsItsEndAndAStopAlsoCatchesWhatIsStillLoading()
    {
        List<int> finished = [];
        // The second PlaySound takes over from the first, so only 2 is reported. The dialog and
        // the loop are stopped before a frame has run, so 3 never comes.
        Audio.PlaySound(AudioManager.AB_SOUNDFX_ENV, "wind", 1, 0, () => finished.Add(1));
        Audio.PlaySound(AudioManager.AB_SOUNDFX_ENV, "wind", 1, 0, () => finished.Add(2));
        Audio.PlaySoundDialog(AudioManager.AB_SOUNDFX_ENV, "wind", 1, 0, () => finished.Add(3));
        Audio.PlaySoundLoop(SoundABName.SoundFxEnv, "wind");
        Audio.StopSoundDialog();
        Audio.StopSoundLoop();
        Pass(5);
        Assert.Equal([2], finished);
        Assert.False(Audio.audioSourceSoundFxLoop.IsPlaying);
        // The one bundle left is the manifest, so the sound bundle was released.
        Assert.Single(Bundle.All);
    }
}
