using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>
/// The stand-in store's question before it sells: the product's picture, name and price, and that nothing is
/// charged. It must be answered; the back key answers no.
/// </summary>
public sealed class StorePurchaseUI : UICanvasBase
{
    public const string ASSET_NAME = "StorePurchaseUI";

    [Authored] private StoreIcon imageIcon = null!;
    [Authored] private Label textName = null!;
    [Authored] private Label textDes = null!;
    [Authored] private Label textPrice = null!;

    private Action<bool>? onAnswer;

    public void Setup(StoreProduct product, Action<bool> onAnswer)
    {
        this.onAnswer = onAnswer;
        imageIcon.Set(PlayerData.instance.ListProductData?.Find(shown => shown.product_id == product.Id)?.icon);
        textName.Text = product.Title;
        textDes.Text = product.Description;
        textPrice.Text = product.PriceText;
        Open();
    }

    public void OnClickTake() => Answer(true);

    public void OnClickCancel() => Answer(false);

    public override void OnClickReturn() => Answer(false);

    public override void OnBackKey() => Answer(false);

    private void Answer(bool taken)
    {
        var answer = onAnswer;
        onAnswer = null;
        Unload();
        answer?.Invoke(taken);
    }
}
