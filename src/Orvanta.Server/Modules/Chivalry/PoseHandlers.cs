namespace Orvanta.Server;

/// <summary>The battle pose in which a friend's knight stands in the hall.</summary>
internal static class PoseHandlers
{
    private const int BattlePoseUsage = 0;

    /// <summary>A friend's knight may take any battle pose that the player's own knight has.</summary>
    [Handles(MessageMode.U_CHANGE_POSE, Resend = Resend.Repeats, Lock = Feature.Hall)]
    public static void ChangePose(Call call)
    {
        var (userId, pose) = call.Args.Read<string, int>();
        var friend = call.Player.FindFriend(userId) ?? throw new Refusal(NOT_TWO_WAY_FRIEND);
        Require(call.Tables.PoseDialog.Get(pose) is { usage: BattlePoseUsage }, POSEDIALOG_ERROR);
        Require(new KnightView(call.Rules, call.Player).OwnedPoses().Contains(pose), POSEDIALOG_ERROR);
        friend.Pose = pose;
    }
}
