namespace Orvanta.Client.UI;

/// <summary>A tooltip that repeats the picture of the tapped widget, at its full size, over its text.</summary>
public sealed class TipBigIconBoard : BaseTipBoard
{
    [Authored] private Image Icon = null!;
    [Authored] private Label ContentText = null!;

    public override void Appear(TipPayload args)
    {
        Icon.Sprite = args.Button?.Get<Image>()?.Sprite;
        Icon.SetNativeSize();
        ContentText.Text = args.Content;
        FitHeight(ContentText, extra: 177, minimum: 273);
        base.Appear(args);
    }
}
