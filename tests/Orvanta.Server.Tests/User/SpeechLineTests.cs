using System.Text.Json.Nodes;

namespace Orvanta.Server.Tests;

/// <summary>
/// The knight's lines against the fixture: a warrior opens with pose 0, chats on 116 and 117, has one skill line (51)
/// and six empty skill places, and speaks on 118 to 124 in battle.
/// </summary>
public sealed class SpeechLineTests : ServerTest
{
    [Fact]
    public async Task SavedLinesAreTidiedMaskedAndSurviveARestart()
    {
        var knight = await NewKnight();
        var group = await Lines(knight);
        group["chat"]![0]!["content"] = "  For the   crown,  KNAVE! ";
        group["skill"]![0]!["content"] = "Have at thee";
        await knight.Ok(U_POSE_DIALOG_UPDATE, group.ToJsonString());

        await Restart();
        var kept = await Lines(knight);
        kept["chat"]![0]!["content"].Is("'For the crown, *****!'");
        kept["skill"]![0]!["content"].Is("'Have at thee'");
        kept["chat"]![1]!["content"].Is("''");

        // An empty line gives the occasion its own line back.
        kept["skill"]![0]!["content"] = "";
        await knight.Ok(U_POSE_DIALOG_UPDATE, kept.ToJsonString());
        (await Lines(knight))["skill"]![0]!["content"].Is("''");
    }

    [Fact]
    public async Task LinesThatCannotBeKeptAndOccasionsThatTheKnightLacksAreRefused()
    {
        var knight = await NewKnight();
        var before = await StoredState();
        (string Key, int Index, string Field, JsonNode Value, EReturnCode Code)[] cases =
        [
            ("battle", 2, "content", "Spo\u200Boff", UPDATE_POSEDIALOG_ERROR),
            ("battle", 2, "content", "one\ntwo", UPDATE_POSEDIALOG_ERROR),
            ("chat", 1, "id", 999, POSEDIALOG_ERROR),
            ("skill", 0, "id", 50, POSEDIALOG_ERROR),
        ];
        foreach (var (key, index, field, value, code) in cases)
        {
            var group = await Lines(knight);
            group["chat"]![0]!["content"] = "Kept only with the rest";
            group[key]![index]![field] = value;
            await knight.Refused(code, U_POSE_DIALOG_UPDATE, group.ToJsonString());
        }

        var unowned = await Lines(knight);
        unowned["open"]!["id"] = 7;
        await knight.Refused(POSEDIALOG_ERROR, U_POSE_DIALOG_UPDATE, unowned.ToJsonString());
        await knight.Refused(PARMETER_ERROR, U_POSE_DIALOG_UPDATE, """{"open":{"id":0}}""");
        Assert.Equal(before, await StoredState());

        // A line is kept however long it is.
        var longest = await Lines(knight);
        longest["chat"]![0]!["content"] = new string('a', 300);
        await knight.Ok(U_POSE_DIALOG_UPDATE, longest.ToJsonString());
    }

    [Fact]
    public async Task AnOwnedPoseOpensTheKnightsBattlesWithItsLine()
    {
        var knight = await NewKnight();
        await Change(knight, player => player.Poses.Add(7));
        var group = await Lines(knight);
        group["open"] = new JsonObject { ["id"] = 7, ["content"] = "En garde!", ["value"] = "" };
        await knight.Ok(U_POSE_DIALOG_UPDATE, group.ToJsonString());

        (await Lines(knight))["open"].Is("{'id':7,'content':'En garde!','value':''}");
    }

    /// <summary>
    /// With a pose of each job's own, the job's pose opens the knight's battles until its player chooses another, a
    /// pose won besides, and a new job brings its own in place of the old job's.
    /// </summary>
    [Fact]
    public async Task TheJobsOwnPoseOpensUntilAnotherIsChosenAndANewJobBringsItsOwn()
    {
        const int WarriorPose = Pose, MagePose = Pose + 1;
        EditContent("table/pack/Job.csv", jobs => string.Join('\n', jobs.Split('\n').Select((row, index) => index == 0
            ? $"{row},posedialog_id"
            : $"{row},{(row.StartsWith($"{(int)EJob.mage},", StringComparison.Ordinal) ? MagePose : WarriorPose)}")));
        await Restart();
        var knight = await NewKnight();
        await Change(knight, player => player.Poses.Add(7));
        (await Lines(knight))["open"]!["id"].Is($"{WarriorPose}");

        await Change(knight, player => player.Appearance = player.Appearance with { Job = EJob.mage });
        (await Lines(knight))["open"]!["id"].Is($"{MagePose}");
    }

    private static async Task<JsonNode> Lines(Knight knight) =>
        (await knight.Ok(U_GET_USER_DATA)).Nested("dialog")["dialog"]!;
}
