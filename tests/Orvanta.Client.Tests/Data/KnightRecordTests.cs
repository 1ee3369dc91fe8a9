/*
 * Pins down the records kept about a knight: the JSON of its looks, cloning and comparison, spoken
 * lines, battle slots, ranking expiry and the stored device id. Tests that need tables fill them
 * with a few rows first, and the ranking test moves the clock with SetLoginTime. Several expected
 * values depend on fallbacks, such as a pose's default line for an empty text or null for a slot
 * without a skill.
 */
namespace Orvanta.Client.Tests;

public class KnightRecordTests : DataTest
{
    [Fact]
    public void LooksGoOnTheWireWithoutWhatIsWorn()
    {
        // Wings are set but missing from the JSON, and the record read back still equals this one,
        // so equality does not look at them.
        var knight = new KnightData { HairStyle = EHairStyle.Boy_06, EyeUV = new(0.5f, -0.25f), Wings = "w" };

        string json = Json.Write(knight);

        Assert.Equal(
            """
            {"Gender":0,"SkinColor":0,"HairStyle":10005,"HairColor":0,"EyeBrow":0,"EyeBrowColor":0,
            "EyeBrowUV":{"x":0.0,"y":0.0},"EyeBrowRotation":0.0,"Eye":0,"EyeColor":0,"EyeUV":{"x":0.5,"y":-0.25},
            "EyeScale":1.0,"Mouth":0,"MouthUV":{"x":0.0,"y":0.0},"MouthScale":1.0,"Job":1,"Body":0,"Face":0}
            """.ReplaceLineEndings(""),
            json);
        Assert.Equal(knight, Json.Read<KnightData>(json));
        // An empty object must give the constructor's defaults, such as a scale of 1, and not
        // zeros.
        Assert.Equal(new KnightData(), Json.Read<KnightData>("{}"));
    }

    [Fact]
    public void ACloneIsIndependentAndComparesByLooks()
    {
        var knight = new KnightData { Fashion = [1], EyeUV = new(0.1f, 0.2f) };
        var copy = knight.Clone();
        // The list must be copied with the record, or this would also change the first knight's
        // Fashion. The added entry does not count in the comparison below.
        copy.Fashion!.Add(2);
        // A difference of about 0.0000001 is tolerated in a position, whereas the same small
        // difference in EyeScale below makes the looks unequal.
        copy.EyeUV.Y = 0.2000001f;
        copy.Job = EJob.bard;

        Assert.Equal([1], knight.Fashion);
        Assert.NotEqual(knight, copy);
        Assert.True(knight.EqualsWithoutJob(copy));

        copy.EyeScale = 1.0000001f;
        Assert.False(knight.EqualsWithoutJob(copy));
    }

    /// <summary>
    /// Pose 116 has an empty text and falls back to dialog 3, "Hello"; 117 keeps its own. The
    /// stored opening line belongs to pose 3, so opening pose 4 takes its default, "En garde". Pose
    /// 200 has no text and gives "Take this", and the third skill line stays empty.
    /// </summary>
    [Fact]
    public void LinesLeftEmptyTakeTheirPosesDefault()
    {
        Fill(OrvantaTable.PoseDialog, "id,dialog_id", "3,1", "4,2", "116,3", "200,4");
        Fill(OrvantaTable.Dialog, "id,dialog_a", "1,Charge", "2,En garde", "3,Hello", "4,Take this");
        Fill(OrvantaTable.Skill, "id,posedialog_id", "1000,3", "1001,200", "1002,201");
        var skills = Json.Read<SkillParseData>(
            """{"skill_01":{"id":1000,"level":1},"skill_02":{"id":1001},"skill_03":{"id":1002,"level":2}}""")!;
        var data = Json.Read<PoseDialogData>(
            """
            {"dialog":{"open":{"id":3},"chat":[{"id":116,"content":""},{"id":117,"content":"Pick me"}],
            "skill":[{"id":200},{"id":201,"content":"Burn"}]}}
            """)!;
        // Must not reach the source: "Pick me" is still expected from data below.
        data.Clone().Dialogs.Chat[1].Content = "Edited in a copy";
        Player.Skills = skills.ToList();

        var says = new Dialog(data, Player.Skills, openingPose: 4);

        Assert.Equal<string>(
            ["Hello", "Pick me", "En garde", "Take this", "Burn", ""],
            [says.Idle, says.Recruit, says.BattleOpening, says.Skill_1, says.Skill_2, says.Skill_3]);
        // The list runs from skill lines over chat to the opening. Pose 200 is left out, while 116
        // with its empty text stays in.
        Assert.Equal([201, 116, 117, 3], data.Dialogs.GetList().Select(line => line.Id));
    }

    [Fact]
    public void BattleSlotsDecideSkillsAndStrategies()
    {
        var slots = new BattleData { skill_00 = 1, skill_01 = -1, skill_02 = 0, skill_03 = 9 };
        var skills = new SkillParseData { Skill01 = new(10, 1), Skill02 = new(20, 1) };
        Player.FriendData.Add(new() { user_id = "f", BattleData = slots, SkillData = skills });

        // A slot holds a zero-based index into the skills: 1 gives the second (20), 0 the first
        // (10), and both -1 and the out-of-range 9 give null.
        Assert.Equal([20, null, 10, null], slots.ToList("f").Select(skill => skill?.id));

        // A strategy that cannot be kept becomes 0 in its place, so the lists keep their length.
        // For a user without friend data this happens instead of a failure.
        var strategies = PVPData.RetrieveStrategy(new() { ["f"] = [1, 2, 9], ["stranger"] = [1] });
        Assert.Equal([1, 0, 9], strategies["f"]);
        Assert.Equal([0], strategies["stranger"]);
    }

    [Fact]
    public void RankingsExpireOnTheirOwnSchedules()
    {
        Fill(OrvantaTable.Parameter, "id,value", "LEADERBOARD_UPDATE_TIME,6");
        OrvantaTime.SetLoginTime(At(10, 59, 30));
        var hourly = new AttributeLeaderboardData(new DGetLeaderboard());

        // From 10:59:30 the attribute ranking waits for the full hour and the PVP data for five
        // minutes. The challenge ranking waits for 22:00 UTC, which is 06:00 in UTC+8.
        Assert.Equal(At(11, 0, 0), hourly.NextUpdateTime);
        Assert.Equal(At(11, 4, 30), new PVPData(new DGetPvpData()).NextUpdateTime);
        Assert.Equal(At(11, 9, 0), new DailyHuntLeaderboardData(new DGetRealtimeTop(), DailyHuntLevel.Level1).NextUpdateTime);
        Assert.Equal(At(22, 0, 0), new ChallengeLeaderboardData(new DGetLeaderboard()).NextUpdateTime);
        Assert.False(hourly.ReadyToUpdate);

        // The moment of the deadline already counts as ready. The record keeps its deadline and
        // compares it with the moved clock.
        OrvantaTime.SetLoginTime(At(11, 0, 0));
        Assert.True(hourly.ReadyToUpdate);

        // The day has just turned, at 06:00 in UTC+8, although the UTC date has not.
        OrvantaTime.SetLoginTime(At(22, 30, 0));
        Assert.Equal(At(22, 0, 0) + 86400, new ChallengeLeaderboardData(new DGetLeaderboard()).NextUpdateTime);

        static int At(int hour, int minute, int second) => OrvantaTime.UnixTime(new(2030, 1, 1, hour, minute, second));
    }

    [Fact]
    public void TheDeviceIdIsOnDiskAsSoonAsItIsMade()
    {
        string id = CommonFunc.GetIntGuidString();

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, CommonFunc.GetIntGuidString());
        // The file is read without a save in between, so making the id must also write it.
        Assert.Contains(id, File.ReadAllText(Path.Combine(DataFolder, Prefs.FileName)));
    }
}
