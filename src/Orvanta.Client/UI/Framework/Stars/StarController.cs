namespace Orvanta.Client.UI;

/// <summary>A knight's attribute rank, as one to five stars in the colour of its tier.</summary>
public sealed class StarController : Component
{
    private const int StarsPerTier = 5;
    private const int FirstBigStar = 1;
    private const int FirstSmallStar = 51;

    private readonly SpriteSlot slot = new();

    [Authored] private List<Image> StarInstances = [];

    private int _lastStarCount = -1;

    public void SetBigStar(int attributePoint) => Show(attributePoint, FirstBigStar);

    public void SetBigStar(Stats stats) => SetBigStar(OrvantaFormula.AttributePoint(stats));

    public void SetSmallStar(int attributePoint) => Show(attributePoint, FirstSmallStar);

    public void SetSmallStar(Stats stats) => SetSmallStar(OrvantaFormula.AttributePoint(stats));

    protected override void OnDestroyed() => slot.Release();

    protected override void OnDiscarded() => slot.Release();

    private void Show(int attributePoint, int firstPicture)
    {
        int rank = OrvantaFormula.AttributeStarRank(attributePoint);
        if (rank == _lastStarCount)
        {
            return;
        }

        _lastStarCount = rank;
        var (tier, step) = Math.DivRem(rank - 1, StarsPerTier);
        StarSprites.ShowRow(slot, StarInstances, firstPicture + tier, step + 1);
    }
}
