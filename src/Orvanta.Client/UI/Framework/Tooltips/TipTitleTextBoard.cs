/*
 * Fits the board's height to the content text alone, so that text has to be set before FitHeight
 * measures it.
 */
namespace Orvanta.Client.UI;

/// <summary>A tooltip with a title over its text.</summary>
public sealed class TipTitleTextBoard : BaseTipBoard
{
    [Authored] private Label TitleText = null!;
    [Authored] private Label ContentText = null!;

    public override void Appear(TipPayload args)
    {
        TitleText.Text = args.Title;
        ContentText.Text = args.Content;
        FitHeight(ContentText, extra: 136.5f, minimum: 268);
        base.Appear(args);
    }
}
