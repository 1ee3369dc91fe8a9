using Orvanta.Client.Avatar;

namespace Orvanta.Tool;

// The castle hall, on High, with none, one, ten and twenty knights standing: how a frame's cost grows with figures.
internal sealed partial class FrameBenchmark
{
    /// <summary>The player and nine friends fill the hall's places; the hall's own figure is with them all.</summary>
    private const int FullHall = 10;

    /// <summary>Knights that come or go leave tiles busy that were idle, and the reverse, for a frame or two.</summary>
    private const int FramesToSettleKnights = 3;

    private static readonly int[] HallKnights = [0, 1, FullHall, 2 * FullHall];

    /// <summary>
    /// The hall has places for ten; the next ten are copies of them, standing a step further back where they still show
    /// between and above the first.
    /// </summary>
    private static readonly Vector3 SecondRow = new(0.6f, 0, 1.6f);

    /// <summary>
    /// Each round times the empty frame and then the hall with each number of knights in turn, the player's own first.
    /// </summary>
    private static void MeasureHall(Player player, FrameTimer timer, Rounds rounds)
    {
        var hall = player.EnterHall();
        player.Expect(hall.MemberAvatars.Count == hall.Members.Count, "a friend in every place of the hall");
        List<OrvantaAvatar> first = [hall.Player!, .. hall.MemberAvatars];
        player.Expect(first.Count == FullHall, "ten knights in the hall");
        List<Node> knights = [.. first.Select(knight => knight.Node), .. first.Select(BehindOf)];
        Repeat(WarmUpFrames, () => timer.Next());
        Repeat(TownRounds, () =>
        {
            var empty = new Samples();
            List<(int Count, Samples Frames)> halls = [.. HallKnights.Select(count => (count, new Samples()))];
            foreach (var (count, frames) in halls)
            {
                Stand(knights, count);
                Repeat(FramesToSettleKnights, () => timer.Next());
                TimeBesideEmpty(timer, empty, stretches: 1, frame => frames.Add(frame.Milliseconds));
            }

            rounds.Add("hall-empty-frame-ms", empty.Median);
            foreach (var (count, frames) in halls)
            {
                var name = count == FullHall ? "hall-frame-ms" : $"hall-{count}-frame-ms";
                rounds.AddFrame(name, frames.Median, empty.Median);
            }
        });

        Stand(knights, FullHall);
        knights[FullHall..].ForEach(copy => copy.Destroy());
        player.Tap("Exit");
        player.WaitUntil(() => player.CanTap("CastleDoor"), "the town again");
    }

    /// <summary>The first so many knights stand in the hall, and the others are out of it.</summary>
    private static void Stand(List<Node> knights, int count)
    {
        for (int i = 0; i < knights.Count; i++)
        {
            knights[i].Active = i < count;
        }
    }

    /// <summary>
    /// A copy of what a knight shows, its animator with it. The knight itself is left out: it holds the knight's assets,
    /// which a copy of it would let go of once more when it went.
    /// </summary>
    private static Node BehindOf(OrvantaAvatar knight)
    {
        var copy = Node.Create($"{knight.Node.Name} behind", knight.Node.Parent);
        copy.Position = knight.Node.Position + SecondRow;
        copy.Rotation = knight.Node.Rotation;
        copy.LocalScale = knight.Node.LocalScale;
        foreach (var part in knight.Node.Children)
        {
            part.Instantiate(copy);
        }

        return copy;
    }
}
