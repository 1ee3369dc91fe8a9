/*
 * Drives the combat power panel through the PlayerDataStats event and reads back its labels, bar
 * widths and sound. The event carries the stats, a user id and an optional flag; with the flag the
 * numbers are set at once, without it they count towards their goal over several frames. The first
 * class covers the numbers and the bars, the second the looping sound of a rise. The tests that
 * start a count first put the player's own stats at level 1, before the panel is made.
 */
using System.Globalization;

namespace Orvanta.Client.Tests;

public sealed class CombatPowerTests : PlayerTestBase
{
    /// <summary>
    /// The inner row is 300 wide and each bar starts at a third of it; the expected widths below
    /// are shares of that 300.
    /// </summary>
    private const string Panel = """
        <Row script="UICombatPower ParticleLoader" particle-loader="#" size="300 40">
          <Label id="AtkValue"/><Label id="DefValue"/><Label id="HealValue"/>
          <Row size="300 10">
            <Panel id="AtkBar" size="100 10"/><Panel id="DefBar" size="100 10"/><Panel id="HealBar" size="100 10"/>
          </Row>
        </Row>
        """;

    [Fact]
    public void AnImmediateUpdateEndsTheCountsOfAnEarlierOne()
    {
        Player.Stats.UpdateStats(1, EJob.warrior);
        var panel = TemplateReader.Parse(Panel).Instantiate().Require<UICombatPower>();
        var (low, high) = (Knight(1), Knight(30));

        // The level-30 knight starts its count; before it ends, the level-1 numbers are set at once.
        EventManager.Send(EventID.PlayerDataStats, high, Player.Uid);
        GameLoop.Step(0.6f);
        EventManager.Send(EventID.PlayerDataStats, low, Player.Uid, true);
        // Another second of frames gives the interrupted count time to write over the level-1
        // numbers, if it were still running.
        for (int frame = 0; frame < 30; frame++)
        {
            GameLoop.Step(1 / 30f);
        }

        Assert.Equal($"{low.AtkPower}", panel.AtkValue.Text);
        Assert.Equal($"{low.HealPower}", panel.HealValue.Text);

        // Ratings of a thousand and more are written as bare digits, like the smaller ones.
        EventManager.Send(EventID.PlayerDataStats, high, Player.Uid, true);
        // Below 1,000 no separator could appear, and the check of the bare digits would prove
        // nothing.
        Assert.InRange(high.DefPower, 1000, 999_999);
        Assert.Equal(high.DefPower.ToString(CultureInfo.InvariantCulture), panel.DefValue.Text);
    }

    [Fact]
    public void TheBarSplitsByRatingAndEvenlyWhenThereAreNone()
    {
        var panel = TemplateReader.Parse(Panel).Instantiate().Require<UICombatPower>();
        var knight = Knight(10);
        EventManager.Send(EventID.PlayerDataStats, knight, Player.Uid, true);
        float total = knight.AtkPower + knight.DefPower + knight.HealPower;
        Assert.Equal(300 * knight.AtkPower / total, panel.AtkBar.Width, 2);

        // Empty stats have a total of zero, which can't be divided by, so the 300 is split into
        // three equal parts of 100.
        EventManager.Send(EventID.PlayerDataStats, new Stats(), "nobody", true);
        Assert.Equal(100, panel.DefBar.Width, 2);
    }

    /// <summary>
    /// A warrior with nothing but a level. The tests rely on level 30 rating above level 1, and on
    /// its defence reaching 1,000.
    /// </summary>
    private static Stats Knight(int level)
    {
        var stats = new Stats();
        stats.UpdateStats(level, EJob.warrior);
        return stats;
    }
}

/// <summary>The rise's sound, which loops while the ratings that rose flash.</summary>
public sealed class CombatPowerSoundTests : FoundationTest
{
    private const string Panel = """
        <Row script="UICombatPower ParticleLoader" particle-loader="#" size="300 40">
          <Label id="AtkValue"/><Label id="DefValue"/><Label id="HealValue"/>
          <Row size="300 10">
            <Panel id="AtkBar" size="100 10"/><Panel id="DefBar" size="100 10"/><Panel id="HealBar" size="100 10"/>
          </Row>
        </Row>
        """;

    public CombatPowerSoundTests()
    {
        StartWith(("soundfx_ui/pack/sound014.xml", """<Sound reverb="0"><Note patch="sine" length="1"/></Sound>"""));
        UseTables(GameTables.All);
    }

    [Fact]
    public void AnItemTakenOffAgainDuringTheRisesSoundStopsItsLoop()
    {
        // A fresh player at level 1 gives the later event lower ratings to rise from.
        var player = PlayerData.Reset();
        player.Stats.UpdateStats(1, EJob.warrior);
        TemplateReader.Parse(Panel).Instantiate().Require<UICombatPower>();
        var loop = AudioManager.instance.audioSourceSoundFxLoop;

        // The item put on raises the knight's ratings, and the rise sounds; it comes off before the sound has ended.
        EventManager.Send(EventID.PlayerDataStats, Knight(30), player.Uid);
        // Waiting until the loop really plays matters: otherwise the last assertion would also
        // hold for a sound that never started.
        StepUntil(() => loop.IsPlaying);
        EventManager.Send(EventID.PlayerDataStats, Knight(1), player.Uid);
        Pass(2);
        Assert.False(loop.IsPlaying);
    }

    private static Stats Knight(int level)
    {
        var stats = new Stats();
        stats.UpdateStats(level, EJob.warrior);
        return stats;
    }
}
