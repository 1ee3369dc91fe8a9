namespace Orvanta.Client.UI;

/// <summary>
/// The short show of a new attribute star: the star joins its row, or, when it opens a tier, the old tier's five
/// stars gather and one star of the new tier grows in their place. It unloads itself at the end.
/// </summary>
public sealed partial class UIAttributeStarUpgrade : UICanvasBase
{
    public const string ASSET_NAME = "UIAttributeStarUpgrade";

    private const int StarsPerTier = 5;
    private const int SplashId = 80131;
    private const int SplashId2 = 80134;
    private const float SplashScale = 800;
    private const float SplashScale2 = 300;
    private const float LoadPatienceSeconds = 5;

    private static readonly Vector3 SplashPlace = new(0, -3.8f, 0);
    private static readonly int[] SparkleIds = [81211, 81221, 81231, 81241, 81251, 81261, 81601];

    private ParticleEmitter? _splashEfx;
    private ParticleEmitter? _splashEfx2;
    private ParticleEmitter? _sparkleEfx;

    [Authored] private Group _panel = null!;
    [Authored] private Image _bg = null!;
    [Authored] private Label _text = null!;
    [Authored] private Curve? _textScaleCurve;
    [Authored] private List<Image> _stars = [];
    [Authored] private List<Sprite> _starSprites = [];
    [Authored] private ParticleLoader _particleLoader = null!;

    [Authored] public int Star { get; set; } = 1;

    [Authored] public int StarSpace { get; set; } = 80;

    public int Tier => (Star - 1) / StarsPerTier;

    public int Slot => (Star - 1) % StarsPerTier;

    public override void Open() => Tasks.Run(StartOpen());

    public override Routine StartOpen()
    {
        yield return Wait.For(LoadResources());
        base.Open();
        PlayHUD();
    }

    /// <summary>
    /// Waits a while for the three effects; one that never comes is done without, so the show still opens and ends.
    /// </summary>
    private Routine LoadResources()
    {
        _particleLoader.Get(SplashId, template => _splashEfx = Place(template, SplashPlace, SplashScale));
        _particleLoader.Get(SplashId2, template => _splashEfx2 = Place(template, SplashPlace, SplashScale2));
        _particleLoader.Get(SparkleIds[Math.Clamp(Tier, 0, SparkleIds.Length - 1)], template =>
        {
            // The sparkle keeps the place and size of its effect, moved as it is onto the star that it lights.
            var sparkle = Celebration.PlaceAsMade(template.Node, Node);
            if (Slot < _stars.Count)
            {
                sparkle.Node.SetParent(_stars[Slot].Node);
            }

            _sparkleEfx = sparkle;
        });

        float waited = 0;
        while ((_splashEfx is null || _splashEfx2 is null || _sparkleEfx is null) && waited < LoadPatienceSeconds)
        {
            waited += Time.Delta;
            yield return Wait.Frame;
        }
    }

    private ParticleEmitter Place(ParticleEmitter template, Vector3 position, float scale) =>
        Celebration.Place(template.Node, Node, position, scale);
}
