namespace Orvanta.Harness;

/// <summary>How a keeper's shop stands its words: what the keeper says, and the names of the goods.</summary>
public static class ShopSteps
{
    /// <summary>In canvas units, how far off its row's middle a good's name may stand.</summary>
    private const float Tolerance = 8;

    /// <summary>
    /// Expects the keeper's words to stand in the middle of the speech box that is sized by them, the box to end above the
    /// goods however long the words, and the name of every good shown without a second line to stand in the middle of
    /// its row, as a name with a line under it fills its row.
    /// </summary>
    public static void ExpectTheShopsWordsInTheirMiddle(this Player player)
    {
        var shop = player.Visible<ShopUI>()!.Node;
        var speech = shop.FindDeep("textMessage")!.Require<Label>();
        var box = (RectNode)speech.Node.Parent!;
        player.ExpectWordsInTheMiddle(speech, box, "the keeper's words");
        float over = (((RectNode)shop.FindDeep("Goods")!).ScreenArea.Max.Y - box.ScreenArea.Y) / (box.ScreenArea.Height / box.Height);
        player.Expect(over <= 0, $"the keeper's box clear of the goods under it, not {over:0} over them");
        var rows = World.FindAll<ShopItemUI>().Where(static row => row.Node.ActiveInHierarchy).ToList();
        player.Expect(rows.Count > 0, "goods in the shop");
        foreach (var row in rows)
        {
            var name = row.Node.FindDeep("textName")!.Require<Label>();
            if (row.Node.FindDeep("textDes")?.Get<Label>() is { Text.Length: > 0 })
            {
                continue;
            }

            Rect words = name.ScreenTextArea, area = ((RectNode)row.Node).ScreenArea;
            float scale = area.Height / ((RectNode)row.Node).Height;
            float off = (words.Center.Y - area.Center.Y) / scale;
            player.Expect(Math.Abs(off) <= Tolerance, $"the name of {name.Text} in the middle of its row, not {off:0} off it");
        }
    }
}
