using Orvanta.Client.Network;

namespace Orvanta.Journeys;

public static partial class HallJourney
{
    /// <summary>A name written with mark-up, which the game shows as it stands.</summary>
    private const string LevelledName = "<b>Bo";

    private const string NewJobName = "Dara";
    private const string PartingName = "Cy";
    private const string LeavingName = "Ed";
    private const EJob NewJob = EJob.ranger;

    /// <summary>A gift code whose purse, with the welcome letter's, pays for a new job.</summary>
    private const string TailorsGift = "TAILOR";

    private const int Accept = 0;

    /// <summary>
    /// Four other players become the knight's friends; then, while the knight is in the square, one takes the
    /// experience that its companions stored and rises in level, one takes up another job, one ends the friendship and
    /// one leaves the game. The last two send the knight a new friend list, which brings all four pieces of news.
    /// </summary>
    private static void HearNewsWhileAway(Player player)
    {
        string room = Me.SocketWorld;
        using var bo = new Neighbour(player, LevelledName, EJob.mage, room);
        using var dara = new Neighbour(player, NewJobName, EJob.warrior, room);
        using var cy = new Neighbour(player, PartingName, EJob.warrior, room);
        using var ed = new Neighbour(player, LeavingName, EJob.warrior, room);
        Neighbour[] others = [bo, dara, cy, ed];
        player.Befriend(others.Select(other => other.Id));
        foreach (var other in others)
        {
            other.Send(MessageMode.U_REPLY_INVITATION, Me.Uid, Accept);
        }

        player.WaitUntil(() => Array.TrueForAll(others, other => Me.IsFriendExist(other.Id)), "four new friends");
        int level = Me.GetFriendData(bo.Id)!.level;

        bo.Send(MessageMode.U_RECEIVE_EXP);
        dara.Send(MessageMode.U_CDKEY, TailorsGift);
        dara.Send(MessageMode.U_CLAIM_ALL_REWARD);
        SavedKnight.Edit(player, dara.Id, knight => knight.AtLevel(RecreationRules.JobChangeLevel));
        dara.Send(MessageMode.U_CHANGE_USERDATA, (int)NewJob, "{}");
        cy.Send(MessageMode.U_UNFRIEND, Me.Uid);
        ed.Send(MessageMode.U_DELETE);

        player.WaitUntil(
            () => Me.UnFriendList.Values.Sum(names => names.Count) == 2 && !Me.IsFriendExist(cy.Id),
            "the news of the partings");
        player.Expect(Me.GetFriendData(bo.Id) is { change: 1 } risen && risen.level > level, "Bo's rise in level");
        player.Expect(Me.GetFriendData(dara.Id) is { change: 3, job: NewJob }, "Dara's new job");
    }

    /// <summary>The castle hall tells each piece of news in a box of its own: friends first, partings after.</summary>
    private static void ExpectTheNews(Player player)
    {
        string calling = OrvantaTable.Job[(int)NewJob].name;
        DismissAlone(player, $"{LevelledName} has grown in strength and reached a new level!", shot: "hall-news");
        DismissAlone(player, $"{NewJobName} has taken up a new calling, and fights as a {calling} now.");
        DismissAlone(player, $"{PartingName} has taken you off their list of friends.");
        DismissAlone(player, $"You and {LeavingName} are friends no longer.");
    }

    /// <summary>Waits for a box that shows this text, to the letter, and is the only box up; then closes it.</summary>
    private static void DismissAlone(Player player, string text, string? shot = null)
    {
        player.WaitUntil(
            () => Sight.Labels().Any(label => RichText.Strip(label.Text).Contains(text, StringComparison.Ordinal)),
            $"a box that reads '{text}'");
        player.Expect(World.FindAll<MsgBox>().Count(box => box.Node.ActiveInHierarchy) == 1, $"{text} alone");
        if (shot is not null)
        {
            player.Shot(shot);
        }

        player.Tap("confirmButton");
    }
}
