namespace Orvanta.Client.UI;

// The lines of text, and how the lines of every tip on the screen stack.
public sealed partial class RewardTipUI
{
    private const float MessageHoldSeconds = 2;
    private const float MessageSeconds = 3;

    /// <summary>Time between the fades of a line and the one that came after it, whatever pace each tip goes at.</summary>
    private const float FadeStepSeconds = 0.15f;

    /// <summary>Room that the stack keeps from the screen's top and bottom edges.</summary>
    private const float EdgeRoom = 32;

    /// <summary>Counts the lines of every tip, so that the newest of those on the screen can be told.</summary>
    private static long linesShown;

    private readonly List<(RectNode Lane, long Number)> lanes = [];

    [Authored] private RewardTipMsgItemUI rewardTipMsgItemUI = null!;

    /// <summary>A slimmer line, for the lines of a screen that gives them a place of their own.</summary>
    [Authored] private RewardTipMsgItemUI rewardTipSlimItemUI = null!;

    /// <summary>Where the first line stands, from the screen's middle; lines that follow stand above it.</summary>
    private Vector2 foot;

    private bool placed;

    /// <summary>
    /// Shows the lines over <paramref name="place"/>, slimmer, rather than across the middle of the screen: a screen
    /// whose middle holds what the player reads on gives them a spot that covers nothing of it.
    /// </summary>
    public void Setup(List<string> texts, float speed, RectNode place)
    {
        (foot, placed) = (place.ScreenArea.Center - (Canvases.Size / 2), true);
        Setup(texts, speed);
    }

    /// <summary>
    /// Each line stands in a lane of its own. While lines stand on the screen, of this tip or of another shown at the same
    /// time, each older one keeps above the one that came after it, so that they read as a list and never lie over
    /// each other, whatever pace each tip goes at.
    /// </summary>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        lanes.RemoveAll(entry => entry.Lane.IsDestroyed || entry.Lane.Children.All(line => line.IsDestroyed));
        if (ReferenceEquals(World.FindAll<RewardTipUI>().FindLast(tip => tip.lanes.Count > 0), this))
        {
            KeepLinesApart(StandingLanes());
        }
    }

    /// <summary>Newest first.</summary>
    private static List<RectNode> StandingLanes() => World.FindAll<RewardTipUI>().SelectMany(tip => tip.lanes)
        .Where(entry => !entry.Lane.IsDestroyed && entry.Lane.Children.Any(line => !line.IsDestroyed))
        .OrderByDescending(entry => entry.Number).Select(entry => entry.Lane).ToList();

    private static RectNode LineOf(RectNode lane) => (RectNode)lane.Children.First(child => !child.IsDestroyed);

    private Routine ShowMessages(List<string> texts, float speed)
    {
        foreach (string text in texts)
        {
            // A stack that has been lowered takes the new line at its foot, so that the lines above it keep their place.
            float sunk = Math.Min(StandingLanes().FirstOrDefault()?.AnchoredPosition.Y ?? foot.Y, foot.Y);
            var lane = Node.Create<RectNode>("Lane", Node);
            lane.Stretch();
            lane.AnchoredPosition = foot with { Y = sunk };
            lanes.Add((lane, ++linesShown));
            Copy(placed ? rewardTipSlimItemUI : rewardTipMsgItemUI, lane).Setup(text, MessageHoldSeconds * speed);
            FadeInOrder();
            yield return Wait.Seconds(MessageSeconds * speed);
        }

        // The lines that a quick tip has waited on still stand: they go as they fade, not all at once with the tip.
        OnFinish?.Invoke();
        yield return Wait.Until(() => lanes.Count == 0);
        Unload();
    }

    /// <summary>
    /// Lines fade in the order they came, a step apart, at the pace of the newest: an older line of a slower tip fades
    /// sooner, so that a quick tip's stack stays short. Only one still bouncing in, which cannot fade yet, holds back
    /// those after it.
    /// </summary>
    private static void FadeInOrder()
    {
        var lines = StandingLanes().Select(lane => LineOf(lane).Require<RewardTipMsgItemUI>()).ToList();
        for (int i = 1; i < lines.Count; i++)
        {
            lines[i].FadeBy(lines[i - 1].FadesAt - FadeStepSeconds);
        }

        for (int i = lines.Count - 2; i >= 0; i--)
        {
            lines[i].HoldUntil(lines[i + 1].FadesAt + FadeStepSeconds);
        }
    }

    /// <summary>
    /// Raises each lane, newest first, until its line stands a line's height and a gap above the one below; then lowers
    /// them all as far as the oldest, rising as it fades, would pass the screen's top, while the newest has room below.
    /// </summary>
    private static void KeepLinesApart(List<RectNode> standing)
    {
        float? floor = null;
        float top = 0;
        foreach (var lane in standing)
        {
            var line = LineOf(lane);
            float middle = lane.AnchoredPosition.Y + line.AnchoredPosition.Y;
            if (floor is { } least && middle < least)
            {
                lane.AnchoredPosition = lane.AnchoredPosition with { Y = lane.AnchoredPosition.Y + least - middle };
                middle = least;
            }

            floor = middle + line.Height + line.Require<RewardTipMsgItemUI>().Gap;
            top = middle + (line.Height / 2);
        }

        if (standing.Count > 0)
        {
            Lower(standing, top);
        }
    }

    private static void Lower(List<RectNode> standing, float top)
    {
        float edge = (((RectNode)standing[0].Parent!).Height / 2) - EdgeRoom;
        var newest = LineOf(standing[0]);
        float roomBelow = standing[0].AnchoredPosition.Y + newest.AnchoredPosition.Y - (newest.Height / 2) + edge;
        float drop = Math.Min(top - edge, roomBelow);
        if (drop <= 0)
        {
            return;
        }

        foreach (var lane in standing)
        {
            lane.AnchoredPosition = lane.AnchoredPosition with { Y = lane.AnchoredPosition.Y - drop };
        }
    }
}
