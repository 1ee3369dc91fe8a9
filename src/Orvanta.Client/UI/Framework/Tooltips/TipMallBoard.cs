namespace Orvanta.Client.UI;

/// <summary>The tooltip of an offer in the mall, which lists its odds.</summary>
public sealed class TipMallBoard : BaseTipBoard
{
    [Authored] private Label TitleText = null!;
    [Authored] private Label ContentText = null!;

    public override void Appear(TipPayload args)
    {
        if (args.ProductData is { } product)
        {
            TitleText.Text = product.name;
            ContentText.Text = product.prob_tip;
            LateAppear(args);
        }
    }
}
