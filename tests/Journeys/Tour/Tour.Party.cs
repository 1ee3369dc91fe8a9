namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The room that a party card keeps between its parts, as it does from its rim.</summary>
    private const float CardMargin = 16;

    /// <summary>
    /// Each knight's name on the party's cards keeps the card's margin from the suit's plate beside it, at the least type
    /// or more, and shows whole.
    /// </summary>
    private void ExpectNamesClearOfTheirPlates(string stop)
    {
        var crowded = new List<string>();
        foreach (var card in World.FindAll<RoleSelectionItem>().Where(static card => Sight.IsVisible(card.Node)))
        {
            var name = card.Node.FindDeep("NameText")!.Require<Label>();
            var plate = (RectNode)card.Node.FindDeep("suitBtn")!;
            float room = CardMargin * plate.ScreenArea.Width / plate.Width;
            float gap = plate.ScreenArea.X - name.ScreenTextArea.Max.X;
            if (name.Text.Length > 0 && (gap < room - 0.5f || name.Overflows || name.FittedFontSize < Proofreader.SmallestType))
            {
                crowded.Add($"\"{name.Text}\" {gap:0} from its plate at {name.FittedFontSize:0} px");
            }
        }

        Fault(crowded.Count == 0, stop, $"every name {CardMargin:0} or more from its suit's plate: {string.Join(", ", crowded)}");
    }
}
