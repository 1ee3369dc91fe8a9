namespace Orvanta.Client.UI;

/// <summary>A tooltip that repeats the picture of the tapped widget over its text.</summary>
public sealed class TipSmallIconBoard : BaseTipBoard
{
    [Authored] private Image Icon = null!;
    [Authored] private Label ContentText = null!;

    public override void Appear(TipPayload args)
    {
        Icon.Sprite = args.Button?.Get<Image>()?.Sprite;
        ContentText.Text = args.Content;
        FitHeight(ContentText, extra: 142.5f, minimum: 203);
        base.Appear(args);
    }
}
