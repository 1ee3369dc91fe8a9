using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>
/// The hall's fashion panel: the sets that the knight on show can wear, the player's own or a friend's. A set is
/// tried on the model without a word to the server; wearing, taking off and buying are requests, and nothing of the
/// knight changes until the server has agreed.
/// </summary>
public sealed partial class ChivalryFashionUI : Component
{
    /// <summary>Which sets the list shows.</summary>
    public enum SortType
    {
        DisplayAll = 0,
        NotOwned = 1,
        Owned = 2,
        MAX = 3,
    }

    private const int NoProductMallId = 999;
    private const int NoProductPrice = 999;

    private readonly List<ChivalryFashionItemUI> _itemList = [];
    private List<Entity_Fashion.Param>? _fashionTableList;
    private List<ProductData> _productList = [];
    private List<ItemData> _fractionList = [];
    private string _curUID = "";
    private ChivalryUI? _mainRef;
    private int _lastSuitID;
    private SortType _curSortType = SortType.DisplayAll;
    private TaskHandle? _listBuild;

    [Authored] public OrvantaButton SortButton { get; set; } = null!;

    [Authored(Optional = true)] public List<Sprite> SortButtonImg_Normal { get; set; } = [];

    [Authored(Optional = true)] public List<Sprite> SortButtonImg_Pressed { get; set; } = [];

    [Authored] public ChivalryFashionItemUI ItemModule { get; set; } = null!;

    [Authored] public ScrollView ScrollRect { get; set; } = null!;

    [Authored] public Node ScrollGrid { get; set; } = null!;

    [Authored] public Group InfoPanel { get; set; } = null!;

    [Authored] public Label SuitNameText { get; set; } = null!;

    [Authored] public Label DisplaySuitText { get; set; } = null!;

    [Authored] public OrvantaButton ChangeDisplaySuitBtn { get; set; } = null!;

    [Authored(Optional = true)] public Sprite? ChangeDisplaySuitBtn_Img1 { get; set; }

    [Authored(Optional = true)] public Sprite? ChangeDisplaySuitBtn_Img2 { get; set; }

    public IReadOnlyList<ChivalryFashionItemUI> Items => _itemList;

    public SortType CurrentSortType => _curSortType;

    private PlayerData Player => PlayerData.instance;

    private bool IsOwn => _curUID == Player.Uid;

    private FriendData? Friend => IsOwn ? null : Player.GetFriendData(_curUID);

    private KnightData Knight => Friend?.KnightData ?? Player.Knight;

    private OrvantaAvatar? Avatar => _mainRef?.CurAvatar;

    private bool IsAvatarBusy => Avatar is not { IsAvatarLoading: false };

    /// <summary>
    /// The sets that the player chose for this knight: the player's own worn list, or the one kept for the friend.
    /// It is the stored list itself, so that a change made to it stays.
    /// </summary>
    private List<int> WornList => Friend is { } friend ? friend.MemberFashion : Player.Fashion_Dressed;

    private List<int> ShownList => Friend is { Display.fashion_status: 0 } friend ? friend.Fashion : WornList;

    private DisplayData Record => Friend?.Display ?? Player.Display;

    private DisplayData CacheEntry => _mainRef?.CachedDisplayOf(_curUID) ?? Record;

    /// <param name="uid">The friend on show, or the player's own user id.</param>
    public void Set(string uid, ChivalryUI hall)
    {
        _fashionTableList ??= [.. OrvantaTable.Fashion.param];
        _fractionList = Player.ListFashionBooks;
        _lastSuitID = 0;
        _curUID = uid;
        _mainRef ??= hall;
        SetInfoPanel(false, false);
        _listBuild?.Stop();
        _listBuild = Tasks.Run(RefreshFashionItemList());
    }

    /// <summary>The owned sets that fit the knight, in table order, then the others on sale by their order.</summary>
    public List<Entity_Fashion.Param> SortedList(List<Entity_Fashion.Param> rows, List<ProductData> products)
    {
        var kept = rows.Where(row => IsSameGender((EquipLimitGender)row.gender)).ToList();
        var result = kept.Where(row => Player.Fashion_Closet.Contains(row.id)).ToList();
        products.Sort((a, b) => b.order.CompareTo(a.order));
        foreach (var product in products)
        {
            if (kept.Find(row => row.id == product.fashion_id) is { } row && !result.Contains(row))
            {
                result.Add(row);
            }
        }

        return result;
    }

    public bool IsSameGender(EquipLimitGender gender) => gender switch
    {
        EquipLimitGender.MaleOnly => Knight.Gender == EGender.Male,
        EquipLimitGender.FemaleOnly => Knight.Gender == EGender.Female,
        _ => true,
    };

    public bool IsWearing(Entity_Fashion.Param row) => WornList.Contains(row.id);

    public void OnSortButtonClick()
    {
        _curSortType = (SortType)(((int)_curSortType + 1) % (int)SortType.MAX);
        int index = (int)_curSortType;
        if (SortButton.Get<Image>() is { } image && index < SortButtonImg_Normal.Count)
        {
            image.Sprite = SortButtonImg_Normal[index];
        }

        if (index < SortButtonImg_Pressed.Count)
        {
            SortButton.PressedSprite = SortButtonImg_Pressed[index];
        }

        _fashionTableList = ProcessFashionListSort();
        _listBuild?.Stop();
        _listBuild = Tasks.Run(RefreshFashionItemList());
        UISound.Play("sound001");
    }

    /// <summary>Every set, in table order, split by ownership as the filter asks.</summary>
    public List<Entity_Fashion.Param> ProcessFashionListSort()
    {
        var rows = OrvantaTable.Fashion.param;
        var owned = rows.Where(row => Player.Fashion_Closet.Contains(row.id)).ToList();
        var notOwned = rows.Where(row => !Player.Fashion_Closet.Contains(row.id)).ToList();
        return _curSortType switch
        {
            SortType.NotOwned => notOwned,
            SortType.Owned => owned,
            _ => [.. owned, .. notOwned],
        };
    }

    protected override void OnCreated()
    {
        ItemModule.Node.Active = false;
        SortButton.Click.AddListener(OnSortButtonClick);
        ChangeDisplaySuitBtn.Click.AddListener(OnChangeDisplaySuitButtonClick);
    }

    /// <summary>The hall shows the panel each time it is chosen or the knight on show changes.</summary>
    protected override void OnActivated()
    {
        if (Node.GetInParents<ChivalryUI>() is { } hall)
        {
            Set(hall.CurrentFriendData?.user_id ?? Player.Uid, hall);
        }
    }

    protected override void OnDestroyed() => _listBuild?.Stop();

    private Routine RefreshFashionItemList()
    {
        _itemList.Clear();
        foreach (var child in ScrollGrid.Children.Where(child => child != ItemModule.Node).ToList())
        {
            child.Destroy();
        }

        _productList = Player.ListProductData_Fashion;
        foreach (var row in SortedList(_fashionTableList ?? [], _productList))
        {
            AddEntry(row, _productList.Find(product => product.fashion_id == row.id));
            yield return Wait.Frame;
        }
    }

    private void AddEntry(Entity_Fashion.Param row, ProductData? product)
    {
        var entry = ItemModule.Node.Instantiate(ScrollGrid).Require<ChivalryFashionItemUI>();
        bool wearing = IsWearing(row);
        entry.Set(Offer(row, product, wearing), _fractionList);
        entry.TryOnToggle.OnClick.SetListener(() => OnSuitTryOn(entry));
        entry.VisibleToggle.Click.SetListener(() => OnSuitVisibleBtn(entry));
        entry.WearBtn.Click.SetListener(() => OnSuitWear(entry));
        entry.TakeOffBtn.Click.SetListener(() => OnSuitTakeOff(entry));
        entry.BuyBtn.Click.SetListener(() => OnSuitBuy(entry));
        if (wearing)
        {
            entry.TryOnToggle.isOn = true;
            SetInfoPanel(false, false);
        }

        _itemList.Add(entry);
    }

    private FashionOffer Offer(Entity_Fashion.Param row, ProductData? product, bool wearing) => new(
        row.id,
        row.name,
        row.icon,
        OrvantaTable.Buff.Get(row.buff_id)?.tip_content ?? "",
        product?.id ?? NoProductMallId,
        (ItemCoinType)(product?.price_type ?? 0),
        product?.price_count ?? NoProductPrice,
        row.fraction,
        row.fraction_count,
        Player.Fashion_Closet.Contains(row.id),
        wearing,
        CacheEntry.fashion_all == 1);
}
