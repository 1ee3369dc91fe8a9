using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>What one entry of the fashion list shows: a set, its price, its shards and the player's hold on it.</summary>
public sealed record FashionOffer(
    int ID,
    string Name,
    string IconName,
    string BuffInfo,
    int MallID,
    ItemCoinType CoinType,
    int CoinCount,
    int FractionID,
    int FractionAmount,
    bool IsOwned,
    bool IsWearing,
    bool IsVisible);

/// <summary>
/// One fashion set of the hall's fashion panel: a switch that tries it on, and the buttons that buy, wear, take off,
/// show and hide it. The price already has the shards that the player holds taken off.
/// </summary>
public sealed class ChivalryFashionItemUI : Component
{
    private const int ShardTipMessage = 1361;

    [Authored] public StoreIcon Icon { get; set; } = null!;

    [Authored] public Label NameText { get; set; } = null!;

    [Authored] public Label InfoText { get; set; } = null!;

    [Authored] public OrvantaToggle TryOnToggle { get; set; } = null!;

    [Authored] public OrvantaButton WearBtn { get; set; } = null!;

    [Authored] public OrvantaButton TakeOffBtn { get; set; } = null!;

    [Authored] public OrvantaButton BuyBtn { get; set; } = null!;

    [Authored] public OrvantaButton VisibleToggle { get; set; } = null!;

    /// <summary>Shown and pressed while the set shows, then shown and pressed while it is hidden.</summary>
    [Authored(Optional = true)] public List<Sprite> VisibleToggleImg { get; set; } = [];

    [Authored] public ItemIcon CoinBtnIcon { get; set; } = null!;

    [Authored] public Label CoinBtnText { get; set; } = null!;

    [Authored] public Label FractionAmountText { get; set; } = null!;

    [Authored] public TipButtonAdvanced FractionIconTip { get; set; } = null!;

    public int TableID { get; private set; }
    public int MallID { get; private set; }
    public int Price { get; private set; }
    public int ActualCost { get; private set; }
    public int FractionID { get; private set; }
    public int FractionAmount { get; private set; }
    public ItemCoinType CoinType { get; private set; }
    public string Name { get; private set; } = "";

    /// <summary>The player's shards of this set; null when none are held.</summary>
    public ItemData? FractionItem { get; private set; }

    public Entity_Item.Param? FractionData { get; private set; }

    /// <summary>The shards that buying takes, which is also how many take their share off the price.</summary>
    public int FractionNeeded => FashionRules.ShardsTaken(FractionID, FractionAmount, FractionItem?.amount ?? 0);

    public float FractionPriceOffPercentage => FashionRules.PercentPerShard(FractionID, FractionAmount);

    public void Set(FashionOffer offer, IReadOnlyList<ItemData> shards)
    {
        (TableID, Name, MallID) = (offer.ID, offer.Name, offer.MallID);
        (CoinType, Price) = (offer.CoinType, offer.CoinCount);
        (FractionID, FractionAmount) = (offer.FractionID, offer.FractionAmount);
        NameText.Text = Name;
        InfoText.Text = offer.BuffInfo;
        Icon.Set(offer.IconName);
        ShowShards(shards);
        ActualCost = FashionRules.Price(Price, FractionID, FractionAmount, FractionItem?.amount ?? 0);
        CoinBtnIcon.Set(CoinType);
        CoinBtnText.Text = ActualCost.ToString(CultureInfo.InvariantCulture);
        SetButtons(offer.IsOwned, offer.IsWearing);
        SetVisibleBtn(offer.IsVisible);
        Node.Active = true;
    }

    public void SetButtons(bool isOwned, bool isWearing)
    {
        VisibleToggle.Node.Active = isOwned && isWearing;
        TakeOffBtn.Node.Active = isOwned && isWearing;
        WearBtn.Node.Active = isOwned && !isWearing;
        FractionIconTip.Node.Active = !isOwned && FractionID != 0;
        BuyBtn.Node.Active = !isOwned;
        TryOnToggle.Interactable = !isOwned || !isWearing;
    }

    public void SetVisibleBtn(bool on)
    {
        if (VisibleToggle.Get<Image>() is not { } image || VisibleToggleImg.Count < 4)
        {
            return;
        }

        image.Sprite = VisibleToggleImg[on ? 0 : 2];
        VisibleToggle.PressedSprite = VisibleToggleImg[on ? 1 : 3];
    }

    private void ShowShards(IReadOnlyList<ItemData> shards)
    {
        if (FractionID == 0)
        {
            (FractionItem, FractionData) = (null, null);
            FractionIconTip.Node.Active = false;
            return;
        }

        // Locked shards are not spent, so they take nothing off the price.
        FractionItem = shards.FirstOrDefault(item => item.item_id == FractionID && !item.protect_status);
        FractionData = OrvantaTable.Item.Get(FractionID);
        int held = FractionItem?.amount ?? 0;
        FractionAmountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, FractionAmount);
        FractionIconTip.Node.Active = true;
        string percent = FractionPriceOffPercentage.ToString("0.0", CultureInfo.InvariantCulture);
        string tip = OrvantaTable.Message.GetString(
            ShardTipMessage, FractionData?.name ?? "", held, FractionAmount, percent) ?? "";
        FractionIconTip.SetupSmallIconBoard(tip, Vector3.Zero, TipUI.ETipButtonType.ClickDisplay);
    }
}
