namespace Orvanta.Client.UI;

/// <summary>One slot of the mall's advert strip: a picture from the server that opens its link when tapped.</summary>
public sealed class MallUIAdsBtn : Component
{
    private const float TimeoutSeconds = 20;

    [Authored] private RawImage image = null!;

    private AdvertiseData? advertiseData;
    private bool isDownloading;

    /// <summary>Whether the picture has been asked for; a failed download clears it, so the next turn asks again.</summary>
    public bool IsSetup { get; set; }

    public void Setup(AdvertiseData data)
    {
        Node.Active = true;
        if (IsSetup)
        {
            return;
        }

        IsSetup = true;
        advertiseData = data;
        StartSetup();
    }

    public void Hide() => Node.Active = false;

    public void StartSetup()
    {
        if (advertiseData is null || isDownloading)
        {
            return;
        }

        isDownloading = true;
        Http.Send(new HttpRequest(advertiseData.img) { TimeoutSeconds = TimeoutSeconds }, response =>
        {
            isDownloading = false;
            if (!this.IsAlive())
            {
                return;
            }

            if (response.Error is { } error || response.Status is < 200 or >= 300)
            {
                Log.Warning($"IsSetup: {Node.Name} {response.Error ?? response.Status.ToString(null, null)}");
                IsSetup = false;
                return;
            }

            if (Texture.FromImage(response.Body) is not { } picture)
            {
                Log.Warning("無法取得圖片");
                IsSetup = false;
                return;
            }

            Show(picture);
        });
    }

    private void Show(Texture picture)
    {
        image.Texture = picture;
        image.Enabled = true;
    }

    /// <summary>Opens the advert's link, which may only be a web address.</summary>
    public void OnClick()
    {
        if (!string.IsNullOrEmpty(advertiseData?.url))
        {
            OrvantaUIRoot.instance.OpenAddress(advertiseData.url);
        }
    }
}
