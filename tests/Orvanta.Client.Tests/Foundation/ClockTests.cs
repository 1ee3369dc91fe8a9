/*
 * Checks the conversions between Unix time, the game's time zone and the device's zone, the
 * wording of ages, and timers that run on real time. Most tests set the login time to one fixed
 * moment and then read the clock through OrvantaTime. Tables are added by hand where only a few
 * rows matter.
 */
namespace Orvanta.Client.Tests;

public class ClockTests : FoundationTest
{
    /// <summary>Tuesday 4 March 2025, 05:00 in the game's time zone.</summary>
    private const int TuesdayAtFive = 1_741_035_600;

    /// <summary>
    /// At the tested moment these devices show 10:00 on 3 March and 10:00 on 4 March, so using the
    /// device's date would fail one of them.
    /// </summary>
    [Theory]
    [InlineData(-11)]
    [InlineData(13)]
    public void TheDayTurnsAtTheResetHourWhereverTheDeviceIs(int deviceOffset)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("device", TimeSpan.FromHours(deviceOffset), "", "");
        GameLoop.Start(new Host { DataFolder = DataFolder, TimeZone = zone });
        TableManager.instance.Add(Table.Parse<Entity_Parameter>([new("", "id,value\nLEADERBOARD_UPDATE_TIME,5")]));
        // At 04:59:59 it is Tuesday by the calendar but still Monday for the game, because the
        // parameter table puts the reset at 5.
        OrvantaTime.SetLoginTime(TuesdayAtFive - 1);
        Assert.Equal(OrvantaTime.Week.Mon, OrvantaTime.DayOfWeek);
        GameLoop.Step(1);
        Assert.Equal(OrvantaTime.Week.Tue, OrvantaTime.DayOfWeek);
        // The DateTime is marked Local, yet it must be read in the game's zone and not in the
        // device's.
        Assert.Equal(TuesdayAtFive, OrvantaTime.LocalTimeToUTC(new DateTime(2025, 3, 4, 5, 0, 0, DateTimeKind.Local)));
    }

    [Fact]
    public void APrivateMessageIsStampedInUnixTimeAndShownInTheDevicesZone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("device", TimeSpan.FromHours(-5), "", "");
        var now = DateTimeOffset.FromUnixTimeSeconds(TuesdayAtFive);
        GameLoop.Start(new Host { DataFolder = DataFolder, TimeZone = zone, Clock = () => now });
        Assert.Equal(TuesdayAtFive, MessageManager.instance.GetUnixTime());
        // The moment is 21:00 UTC on 3 March, which is 16:00 at an offset of -5.
        Assert.Equal("3/3\n16:00", MessageManager.instance.TimeParser(TuesdayAtFive));
    }

    /// <summary>
    /// A time 5 seconds ahead reads as now. Exactly 3600 seconds does not exceed an hour, so it
    /// stays in minutes. 61 days back is 21:00 UTC on 1 January, already 2 January in the game's
    /// zone, so the date expected is the UTC one.
    /// </summary>
    [Theory]
    [InlineData(-5, "now")]
    [InlineData(3600, "60 minutes")]
    [InlineData(3601, "1 hours")]
    [InlineData(61 * 86400, "2025-01-01")]
    public void AnAgeIsToldInTheLargestUnitThatItExceeds(int seconds, string text)
    {
        TableManager.instance.Add(
            Table.Parse<Entity_Message>([new("", "id,message\n684,{0} hours\n685,{0} minutes\n687,now")]));
        OrvantaTime.SetLoginTime(TuesdayAtFive);
        Assert.Equal(text, OrvantaTime.DateStringFromNow(TuesdayAtFive - seconds));
    }

    /// <summary>Every age is written to follow "Last seen", as the hall, the guild and the gifts all show it.</summary>
    [Theory]
    [InlineData(0, "Last seen just now")]
    [InlineData(5 * 60, "Last seen 5 min ago")]
    [InlineData(9 * 86400, "Last seen over a week ago")]
    [InlineData(20 * 86400, "Last seen over 2 weeks ago")]
    [InlineData(40 * 86400, "Last seen over a month ago")]
    public void AnAgeReadsOnFromLastSeen(int seconds, string shown)
    {
        UseTables(GameTables.All);
        OrvantaTime.SetLoginTime(TuesdayAtFive);
        string age = OrvantaTime.DateStringFromNow(TuesdayAtFive - seconds);
        Assert.Equal(shown, OrvantaTable.Message.GetString(ChivalryText.LastSeen, age));
    }

    [Fact]
    public void ATimerCountsRealTimeExceptWhilePausedAndMayRestartItself()
    {
        List<double> ends = [];
        void Start() => EasyTimer.StartTimer("key", 6)!.OnTimerComplete(() =>
        {
            // Adding 0.01 before rounding down keeps a sum of frames just under a whole second
            // from losing that second.
            ends.Add(Math.Floor(Time.RealElapsed + 0.01));
            // The key must be free again before this callback runs, since StartTimer returns null
            // for a key in use.
            Start();
        });

        TimeUtility.TimeScale = 3;
        Start();
        Assert.Null(EasyTimer.StartTimer("key", 1));
        Pass(2);
        EasyTimer.PauseTimer("key");
        Pass(10);
        EasyTimer.ContinueTimer("key");
        Pass(11);
        EasyTimer.StopTimer("key");
        Pass(10);
        // 2 seconds run, 10 are paused and 4 remain, which gives 16. The restarted timer ends at
        // 22, and the stop at 23 prevents an end at 28. The time scale of 3 changes nothing.
        Assert.Equal([16, 22], ends);
    }
}
