/*
 * Turns attribute points into a rank, and the rank into a picture name and a number of stars,
 * which LoadStar draws through a callback once the picture is at hand. Each Show takes a new
 * request number, and a callback that holds an older one draws nothing. CountIn and CountOut keep
 * the shared count of controllers, which decides when the cache is emptied and whether a finished
 * load is kept.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// A knight's attribute rank, as one to five stars in the colour of its tier. Every controller shares one cache of star
/// pictures, loaded one at a time and let go when the last controller goes.
/// </summary>
public sealed class StarController : Component
{
    private const int StarsPerTier = 5;
    private const int FirstBigStar = 1;
    private const int FirstSmallStar = 51;

    private static readonly Dictionary<string, Sprite?> _sprites = [];
    private static bool _isLoading;
    private static int _objectCount;

    /// <summary>The loader that the cache's pictures came from; a new one starts the cache afresh.</summary>
    private static ResourceManager? cacheOwner;

    [Authored] private List<Image> StarInstances = [];

    private int _lastStarCount = -1;
    private int latestRequest;
    private bool counted;

    public void SetBigStar(int attributePoint) => Show(attributePoint, FirstBigStar);

    public void SetBigStar(Stats stats) => SetBigStar(OrvantaFormula.AttributePoint(stats));

    public void SetSmallStar(int attributePoint) => Show(attributePoint, FirstSmallStar);

    public void SetSmallStar(Stats stats) => SetSmallStar(OrvantaFormula.AttributePoint(stats));

    protected override void OnCreated() => CountIn();

    protected override void OnDestroyed() => CountOut();

    protected override void OnDiscarded() => CountOut();

    private void Show(int attributePoint, int firstPicture)
    {
        int rank = OrvantaFormula.AttributeStarRank(attributePoint);
        if (rank == _lastStarCount)
        {
            return;
        }

        CountIn();
        _lastStarCount = rank;
        // Rank 7 gives tier 1 and step 1: two stars of ic_star_02 when big, or of ic_star_52 when
        // small. Rank 0 would give step -1, and so no stars.
        var (tier, step) = Math.DivRem(rank - 1, StarsPerTier);
        int request = ++latestRequest;
        Tasks.Run(LoadStar($"ic_star_{firstPicture + tier:D2}", sprite =>
        {
            if (request == latestRequest && !IsDestroyed)
            {
                StarSprites.ShowRow(StarInstances, sprite, step + 1);
            }
        }));
    }

    private void CountIn()
    {
        if (!counted)
        {
            counted = true;
            _objectCount++;
        }
    }

    private void CountOut()
    {
        // Makes any load still under way out of date, so its callback leaves this controller's
        // images alone.
        latestRequest++;
        if (counted)
        {
            counted = false;
            if (--_objectCount == 0)
            {
                EmptyCache();
            }
        }
    }

    private static Routine LoadStar(string name, Action<Sprite?> show)
    {
        var loader = ResourceManager.instance;
        // The flag is cleared too, because a callback from the former loader returns early and
        // would never clear it.
        if (!ReferenceEquals(cacheOwner, loader))
        {
            (cacheOwner, _isLoading) = (loader, false);
            _sprites.Clear();
        }

        while (_isLoading)
        {
            yield return Wait.Frame;
        }

        // Looked up only after the wait, since the load just finished may have brought this very
        // picture.
        if (_sprites.TryGetValue(name, out Sprite? cached))
        {
            show(cached);
            yield break;
        }

        _isLoading = true;
        loader.Load<Sprite>(StarSprites.Bundle, name, (_, _, sprite) =>
        {
            if (!ReferenceEquals(cacheOwner, loader))
            {
                return;
            }

            _isLoading = false;
            // The last controller left during the load, after EmptyCache had run, so the picture
            // is unloaded here instead.
            if (_objectCount == 0)
            {
                if (sprite is not null)
                {
                    loader.Unload(StarSprites.Bundle, name);
                }

                return;
            }

            // A null result is kept as well, so a failed name is not loaded again until the cache
            // is cleared.
            _sprites[name] = sprite;
            show(sprite);
        });
    }

    private static void EmptyCache()
    {
        foreach (var (name, sprite) in _sprites)
        {
            if (sprite is not null)
            {
                cacheOwner?.Unload(StarSprites.Bundle, name);
            }
        }

        _sprites.Clear();
    }
}
