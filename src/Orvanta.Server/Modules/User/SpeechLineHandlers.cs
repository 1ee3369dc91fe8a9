namespace Orvanta.Server;

/// <summary>Keeps the lines that a player writes for the knight's occasions, and the pose that opens battles.</summary>
internal static class SpeechLineHandlers
{
    /// <summary>
    /// The request carries every occasion of the knight in the order in which the knight has them. Lines are tidied
    /// and kept; one that is empty gives the occasion back its own line.
    /// </summary>
    [Handles(MessageMode.U_POSE_DIALOG_UPDATE, Resend = Resend.Repeats)]
    public static object Update(Call call)
    {
        var group = call.Args.Nested<LineGroup>(0);
        var (player, knight) = (call.Player, new KnightView(call.Rules, call.Player));
        var expected = knight.Occasions();
        Require(knight.OwnedPoses().Contains(group.open.id), POSEDIALOG_ERROR);
        Require(SameOccasions(group, expected), POSEDIALOG_ERROR);

        var lines = group.All().ToList();
        Require(lines.TrueForAll(line => SpeechLineRules.MayKeep(line.content)), UPDATE_POSEDIALOG_ERROR);
        foreach (var line in lines)
        {
            var kept = SpeechLineRules.Clean(line.content, call.Tables.ForbiddenWord.param);
            if (kept.Length == 0)
            {
                player.SpeechLines.Remove(line.id);
            }
            else
            {
                player.SpeechLines[line.id] = kept;
            }
        }

        player.OpenPose = group.open.id;
        return new { dialog = knight.PosesAndLines() };
    }

    private static bool SameOccasions(LineGroup sent, LineGroup expected) =>
        sent.chat.Select(line => line.id).SequenceEqual(expected.chat.Select(line => line.id)) &&
        sent.skill.Select(line => line.id).SequenceEqual(expected.skill.Select(line => line.id)) &&
        sent.battle.Select(line => line.id).SequenceEqual(expected.battle.Select(line => line.id));
}
