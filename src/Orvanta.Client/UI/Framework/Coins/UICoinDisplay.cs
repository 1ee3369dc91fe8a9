/*
 * Shows one balance, or the diamond total, and repaints the count when CoinWatch reports a
 * matching currency. Refresh paints count, name and icon, and runs on creation and when Type or
 * Seperator is set. OnSetText repaints only the count, since the name and icon depend on the type
 * alone. The watch lasts from OnCreated until Dispose.
 */
namespace Orvanta.Client.UI;

/// <summary>A balance that keeps itself up to date.</summary>
public sealed class UICoinDisplay : Component, IDisposable
{
    /// <summary>The coin whose sign and name stand for the diamonds of both kinds together.</summary>
    public const ItemCoinType DiamondsSign = ItemCoinType.diamondFree;

    [Authored("coin")] private CoinType _type;
    [Authored] private ItemIcon? Icon;
    [Authored] private Label? CoinName;
    [Authored] private Label Count = null!;
    [Authored("separator")] private bool _seperator;

    private CoinWatch? watch;

    /// <summary>The balances that can be shown.</summary>
    public enum CoinType
    {
        money = 0,
        diamond = 1,
        diamondFree = 2,
        diamondAll = 3,
        topaz = 4,

        /// <summary>Not served: such a display shows nothing.</summary>
        dragon = 5,
        arena = 6,
        ululu = 7,
        vyr = 8,
        loyaltyPoint = 101,
        oasisPoint = 102,
        treePoint = 103,
        lionPoint = 104,
        kingPoint = 105,
        ululuPoint = 106,
        greenStar = 201,
        blueStar = 202,
        orangeStar = 203,
        purpleStar = 204,
        goldStar = 205,
    }

    public CoinType Type
    {
        get => _type;
        set
        {
            _type = value;
            Refresh();
        }
    }

    public bool Seperator
    {
        get => _seperator;
        set
        {
            _seperator = value;
            Refresh();
        }
    }

    /// <summary>
    /// Parsed by name, so a CoinType member that is shown needs a namesake in ItemCoinType, while
    /// the numbers may differ. diamondAll is mapped first because it is a sum, not a balance of its
    /// own.
    /// </summary>
    private ItemCoinType Coin =>
        _type == CoinType.diamondAll ? DiamondsSign : Enum.Parse<ItemCoinType>($"{_type}");

    public void Refresh()
    {
        // Leaves before Coin is read, so the labels and icon are not touched.
        if (_type == CoinType.dragon)
        {
            return;
        }

        ShowCount(_seperator);
        CoinName?.Text = CoinNames.Of(Coin);
        Icon?.Set(Coin);
    }

    protected override void OnCreated()
    {
        watch = new CoinWatch(OnSetText);
        Refresh();
    }

    /// <summary>Stops following the balances; destroying the node does it too.</summary>
    public void Dispose()
    {
        watch?.Dispose();
        watch = null;
    }

    protected override void OnDestroyed() => Dispose();

    private void OnSetText(ItemCoinType changed)
    {
        // The total depends on both kinds, so a change to either repaints it; comparing with Coin
        // would match only diamondFree.
        if (_type == CoinType.diamondAll && changed is ItemCoinType.diamond or ItemCoinType.diamondFree)
        {
            ShowCount(separated: true);
        }
        else if (_type != CoinType.dragon && changed == Coin)
        {
            ShowCount(_seperator);
        }
    }

    private void ShowCount(bool separated)
    {
        // Under diamondAll, Coin is diamondFree, so the indexer would give the free diamonds
        // alone; the total comes from DiamondAll.
        int balance = _type == CoinType.diamondAll ? PlayerData.instance.DiamondAll : PlayerData.instance[Coin];
        Count.Text = separated ? Figures.Count(balance) : Figures.Plain(balance);
    }
}
