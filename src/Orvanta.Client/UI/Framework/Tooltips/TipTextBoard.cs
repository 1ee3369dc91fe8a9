/*
 * Sizes the background to the text, which widens up to a limit and then grows in height.
 */
namespace Orvanta.Client.UI;

/// <summary>A tooltip of plain text, as large as its text.</summary>
public sealed class TipTextBoard : BaseTipBoard
{
    private const float Padding = 64;
    private const float WidestText = 900;

    [Authored] private RectNode BG = null!;
    [Authored] private Label ContentText = null!;

    public override void Appear(TipPayload args)
    {
        ContentText.Text = args.Content;
        // A preferred width of 300.2 gives 301, and 1200 gives 900 with the height measured there.
        float width = Math.Min(MathF.Ceiling(ContentText.PreferredWidth), WidestText);
        BG.Size = new Vector2(width, ContentText.HeightAt(width)) + new Vector2(Padding);
        base.Appear(args);
    }
}
