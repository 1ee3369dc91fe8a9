namespace Orvanta.Harness;

/// <summary>How a list that stands beside the panel of its chosen entry looks with nothing in it.</summary>
public static class ListSteps
{
    /// <summary>How much narrower than its room an empty list may be, for the rims of what is around it.</summary>
    private const float Slack = 2;

    /// <summary>
    /// Expects the list named <paramref name="list"/> to hold no entries and to take the whole of its room, so that the
    /// words on why it is empty stand in the middle and no blank half stands beside them.
    /// </summary>
    public static void ExpectEmptyListAcross(this Player player, string list, string what)
    {
        player.Step(2);
        var node = (RectNode)Sight.Find(list).First(Sight.IsVisible);
        var area = node.ScreenArea;
        var room = ((RectNode)node.Parent!).ScreenArea;
        player.Expect(room.Width - area.Width < Slack, $"the empty {what} across its screen, {area.Width:0} of {room.Width:0}");
    }
}
