namespace Orvanta.Client.UI;

/// <summary>Keeps the player company during a download, with a slide show, music and a progress bar.</summary>
public sealed class AssetBundleDownloaderUI : UICanvasBase
{
    public const string ASSET_NAME = "AssetBundleDownloaderUI";
    public const int CacheLayout = 0;
    public const int DownloadLayout = 1;

    private const string DEFAULTRES_BG_LOADING = "bg_loading_";
    private const float SlideSeconds = 10;
    private const float FadeSeconds = 0.8f;

    [Authored] private AudioChannel audioSource = null!;
    [Authored] private Slider sliderProgress = null!;
    [Authored] private Label textProgress = null!;
    [Authored] private List<Image> listImage = [];

    private readonly List<string> shownPictures = [];

    private int currentImageIndex;
    private int cacheOrDownloadLayout;
    private TaskHandle? cycle;

    /// <summary>Downloads bundles into the cache, showing the progress if there is a screen.</summary>
    public static Routine Download(AssetBundleDownloaderUI? screen, List<string> bundles, Action<string>? onError) =>
        ResourceManager.instance.StartDownloadAssetBundle(
            bundles,
            onStart: count =>
            {
                Log.Info("=== OnDownloadStart ===");
                screen?.Setup(count);
            },
            onProgress: (_, progress, index, count) => screen?.SetProgress(progress, index, count),
            onError,
            onComplete: () => Log.Info("=== OnDownloadComplete ==="));

    public void SetupLayout(int layout)
    {
        cacheOrDownloadLayout = layout;
        Show(withProgress: false);
    }

    /// <param name="count">The number of bundles to come.</param>
    public void Setup(int count)
    {
        sliderProgress.MaxValue = count;
        Show(withProgress: true);
        audioSource.Volume = OrvantaSettingsBase.BgmVolume * AudioManager.MusicHeadroom;
        audioSource.Enabled = true;
        RestartCycle();
    }

    /// <param name="progress">Of the current bundle, which is number <paramref name="index"/> counting from 0.</param>
    public void SetProgress(float progress, int index, int count)
    {
        sliderProgress.Value = index + progress;
        string? label =
            OrvantaLocalString.Get(cacheOrDownloadLayout == DownloadLayout ? "RESOURCES_CHECK" : "CREATE_CACHE");
        textProgress.Text = $"{label} {sliderProgress.Value / count * 100:N2}%";
    }

    public void OnClickBtnBlocker()
    {
        RestartCycle();
        ChangeImage();
    }

    /// <summary>Replaces the base step: the pictures fill the whole screen, safe area or not.</summary>
    protected override void OnFirstFrame()
    {
        for (int index = 0; index < listImage.Count; index++)
        {
            string name = $"{DEFAULTRES_BG_LOADING}{index + 1:00}";
            listImage[index].Sprite = Bundle.BuiltIn.Load<Sprite>(name);
            listImage[index].Enabled = true;
            if (listImage[index].Sprite is not null)
            {
                shownPictures.Add(name);
            }
        }
    }

    /// <summary>The built-in bundle would keep the pictures for good; the curtain loads any that it wants again.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        shownPictures.ForEach(Bundle.BuiltIn.Release);
        shownPictures.Clear();
    }

    private void Show(bool withProgress)
    {
        sliderProgress.Node.Active = textProgress.Node.Active = withProgress;
        Node.Active = true;
    }

    private void RestartCycle()
    {
        cycle?.Stop();
        cycle = RunBound(CycleImages());
    }

    private Routine CycleImages()
    {
        while (true)
        {
            yield return Wait.Seconds(SlideSeconds);
            ChangeImage();
        }
    }

    private void ChangeImage()
    {
        Image previous = listImage[currentImageIndex];
        currentImageIndex = (currentImageIndex + 1) % listImage.Count;
        Image next = listImage[currentImageIndex];
        next.Node.MoveToLast();
        next.Node.Active = true;
        next.Color = Color.White.WithAlpha(0);
        next.TweenAlpha(1, FadeSeconds)
            .OnComplete(() => previous.Node.Active = previous == listImage[currentImageIndex]);
    }
}
