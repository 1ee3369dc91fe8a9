/*
 * Lets the player step an amount up and down and hands the choice to the caller. Setup must come
 * first: it stores the callbacks, works out the highest amount, resets the count to one and opens
 * the canvas. Confirming or cancelling calls the matching callback, if there is one, and then
 * closes and unloads the canvas.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// Asks how many of a product to buy, up to what may still be bought of it.
/// </summary>
public sealed class SelectAmountUI : UIBlurCanvasBase
{
    public const string ASSET_NAME = "SelectAmountUI";
    public const int MIN_AMOUNT = 1;
    public const int MAX_AMOUNT = 99;

    private const int Step = 10;

    [Authored] private Label textCount = null!;

    private ProductData productData = null!;
    private Action<int>? onClickOk;
    private Action? onClickCancel;
    private int currentAmount = MIN_AMOUNT;
    private int currentMaxAmount = MAX_AMOUNT;

    public void Setup(ProductData productData, Action<int>? onClickOk, Action? onClickCancel)
    {
        (this.productData, this.onClickOk, this.onClickCancel) = (productData, onClickOk, onClickCancel);
        int bought = PlayerData.instance.PurchaseLimit.GetValueOrDefault(productData.id);
        // Kept at one or more, because Math.Clamp in Change throws when its maximum is below its
        // minimum.
        currentMaxAmount = Math.Max(MIN_AMOUNT, MallRules.MostToBuy(productData.product_limit, bought, MAX_AMOUNT));
        currentAmount = MIN_AMOUNT;
        SetupTextCount();
        Open();
    }

    public void SetupTextCount()
    {
        textCount.Text = $"{currentAmount}/{currentMaxAmount}";
    }

    public void OnClickSubBtn() => Change(-1);

    public void OnClickSubMaxBtn() => Change(-Step);

    public void OnClickAddBtn() => Change(1);

    public void OnClickAddMaxBtn() => Change(Step);

    public void OnClickOkBtn()
    {
        onClickOk?.Invoke(currentAmount);
        Tasks.Run(StartCloseAndUnload());
    }

    public void OnClickCancelBtn()
    {
        onClickCancel?.Invoke();
        Tasks.Run(StartCloseAndUnload());
    }

    /// <summary>
    /// Leaving by either of these ways counts as a cancel, so the caller still hears of it.
    /// </summary>
    public override void OnClickReturn() => OnClickCancelBtn();

    public override void OnBackKey() => OnClickCancelBtn();

    private void Change(int by)
    {
        // From 1, a step of 10 gives 11, or 5 if that is the maximum; from 4, a step of -10 stops
        // at 1.
        currentAmount = Math.Clamp(currentAmount + by, MIN_AMOUNT, currentMaxAmount);
        SetupTextCount();
    }
}
