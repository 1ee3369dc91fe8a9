namespace Orvanta.Client.UI;

/// <summary>The tooltip of an offer in the mall, which lists its odds.</summary>
public sealed class TipMallBoard : BaseTipBoard
{
    /// <summary>The board's height beside its text: the title and its rule above, the rim below.</summary>
    private const float TextRoom = 168;

    private const float LeastHeight = 268;

    [Authored] private Label TitleText = null!;
    [Authored] private Label ContentText = null!;

    public override void Appear(TipPayload args)
    {
        if (args.ProductData is { } product)
        {
            TitleText.Text = product.name;
            ContentText.Text = product.prob_tip;
            FitHeight(ContentText, extra: TextRoom, minimum: LeastHeight);
            LateAppear(args);
        }
    }
}
