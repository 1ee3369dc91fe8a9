/*
 * Lists a fixed set of currencies in a scroll view, one CoinInfoItem row for each. OnCreated
 * builds the rows from Listed and keeps them in _coinItemMap; Open rereads the balances into those
 * same rows. No CoinWatch is used here, so a balance that changes while the list is open shows at
 * the next Open.
 */
namespace Orvanta.Client.UI;

/// <summary>The pop-up that lists the player's balances as they were when it opened.</summary>
public sealed class UICoinsInfo : UIBlurCanvasBase
{
    /// <summary>
    /// Rows are instantiated in this order. Each entry needs a title in CoinInfoItem, or its row
    /// logs an error and gets no text.
    /// </summary>
    private static readonly ItemCoinType[] Listed =
    [
        ItemCoinType.diamond, ItemCoinType.diamondFree, ItemCoinType.topaz, ItemCoinType.money,
        ItemCoinType.ululu, ItemCoinType.arena, ItemCoinType.loyaltyPoint, ItemCoinType.oasisPoint,
        ItemCoinType.treePoint, ItemCoinType.lionPoint, ItemCoinType.kingPoint, ItemCoinType.ululuPoint,
    ];

    private readonly Dictionary<ItemCoinType, CoinInfoItem> _coinItemMap = [];

    [Authored] private CoinInfoItem _model = null!;
    [Authored] private ScrollView _scrollRect = null!;

    public override void Open()
    {
        base.Open();
        foreach (var row in _coinItemMap.Values)
        {
            row.UpdateInfo();
        }

        _scrollRect.NormalizedPosition = Vector2.One;
    }

    public override void OnClickReturn() => Close();

    public void AddCoinInfoItem(ItemCoinType type)
    {
        // Keeps one row per type, so a repeated call adds nothing.
        if (_coinItemMap.ContainsKey(type))
        {
            return;
        }

        var row = _model.Node.Instantiate(_scrollRect.Content).Require<CoinInfoItem>();
        row.Init(type);
        row.Node.Active = true;
        _coinItemMap[type] = row;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Array.ForEach(Listed, AddCoinInfoItem);
    }
}
