namespace Orvanta.Client.UI;

/// <summary>
/// One product's banner in a gacha tab. Its picture comes from the server and is kept on the device, so a banner seen
/// once shows at once the next time; while it downloads the banner takes no taps and hides its tip, which tells what
/// the product draws.
/// </summary>
public sealed class GachaItemUI : Component
{
    private const float TimeoutSeconds = 20;

    private static readonly Vector3 TipAnchor = new(0, 1, 0);

    [Authored] private RawImage imageItem = null!;
    [Authored] private TipButtonAdvanced btnTip = null!;

    private Action<GachaItemUI>? callback;
    private bool defaultEnable;

    public ProductData? productData { get; private set; }

    private Button button => Get<Button>()!;

    /// <summary>Whether the picture is the one from the server, from the device's keeping or just downloaded.</summary>
    public bool HasPicture { get; private set; }

    /// <summary>Whether the picture came from the device's keeping, with no download.</summary>
    public bool IsFromCache { get; private set; }

    public void Setup(ProductData product, Action<GachaItemUI> chosen, bool defaultEnable)
    {
        (productData, callback, this.defaultEnable) = (product, chosen, defaultEnable);
        btnTip.SetupMallBoard(product, TipAnchor, TipUI.ETipButtonType.ClickDisplay, blur: false);
        Node.Active = true;
        if (string.IsNullOrEmpty(product.img_url))
        {
            Log.Error("productData.img_url沒有資料可以顯示banner");
            BecomeUsable();
            return;
        }

        if (BannerCache.Find(product.img_url) is { } kept)
        {
            IsFromCache = true;
            ShowPicture(kept);
            BecomeUsable();
            return;
        }

        button.Interactable = false;
        btnTip.Node.Active = false;
        StartDownloadBanner(product.img_url);
    }

    public void OnClickItem()
    {
        if (callback is not null)
        {
            callback(this);
        }
    }

    /// <summary>The chosen banner takes no taps.</summary>
    public void SetHighlight(bool enable) => button.Interactable = !enable;

    private void StartDownloadBanner(string url)
    {
        Http.Send(new HttpRequest(url) { TimeoutSeconds = TimeoutSeconds }, response =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            if (response.Error is { } error || response.Status is < 200 or >= 300)
            {
                Log.Warning($"{response.Error ?? response.Status.ToString(null, null)}, url={url}");
            }
            else if (Texture.FromImage(response.Body) is { } picture)
            {
                ShowPicture(picture);
                BannerCache.Keep(url, response.Body);
            }
            else
            {
                Log.Warning("StartDownloadBanner: 無法取得圖片 url=" + url);
            }

            BecomeUsable();
        });
    }

    private void ShowPicture(Texture picture)
    {
        imageItem.Texture = picture;
        imageItem.Enabled = true;
        HasPicture = true;
    }

    private void BecomeUsable()
    {
        button.Interactable = true;
        btnTip.Node.Active = true;
        if (defaultEnable)
        {
            OnClickItem();
        }
    }
}
