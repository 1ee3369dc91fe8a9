namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    private const int FashionProductType = 7;
    private const int AttributeOffer = 0;
    private const int WeaponOffer = 1;

    /// <summary>What the mall sells, highest order first; null until the list has arrived.</summary>
    public List<ProductData>? ListProductData { get; set; }

    public List<LuckyBagData> ListLuckyBag { get; set; } = [];

    public List<TransData> ListTransData { get; set; } = [];

    /// <summary>Null until the adverts have been fetched.</summary>
    public List<AdvertiseData>? ListAdvertiseData { get; set; }

    /// <summary>How often each limited product was bought, by product id.</summary>
    public Dictionary<int, int> PurchaseLimit { get; set; } = [];

    public Dictionary<int, int> PurchaseHistory { get; set; } = [];

    public Dictionary<int, int> BonusProduct { get; set; } = [];

    /// <summary>Today's free draws by product id; null while they are not known.</summary>
    public Dictionary<int, int>? DailyLuckyBagCount { get; set; }

    /// <summary>The time-limited offers that the server granted.</summary>
    public List<LimitedBuyProduct> LimitedBuyProductList { get; set; } = [];

    /// <summary>The one offer that the client makes by itself; see <see cref="CreateRecommendProduct"/>.</summary>
    public LimitedBuyProduct? RecommendProduct { get; set; }

    public List<ContractData> ListContract
    {
        get;
        set
        {
            field = value;
            EventManager.Send(EventID.PlayerDataListContract, value);
        }
    } = [];

    public List<ProductData> ListProductData_Fashion =>
        ListProductData?.FindAll(product => product.type == FashionProductType) ?? [];

    /// <summary>Whether any lucky bag has a free draw left today.</summary>
    public bool HasDailyLuckyBag
    {
        get
        {
            if (ListProductData is null || DailyLuckyBagCount is null)
            {
                Log.Error("要先取得ListProductData和DailyLuckyBagCount 才能判斷");
                return false;
            }

            return ListProductData.Exists(IsDailyLuckyBag);
        }
    }

    public bool IsDailyLuckyBag(ProductData productData) =>
        GetDailyLuckyBagCount(productData) < productData.lucky_bag_count;

    public int GetDailyLuckyBagCount(ProductData productData) =>
        DailyLuckyBagCount?.GetValueOrDefault(productData.id) ?? 0;

    /// <summary>The first product at a position that the player may still buy.</summary>
    public ProductData? GetProductData(MallPosition mallPosition) => AvailableAt(mallPosition).FirstOrDefault();

    /// <summary>Like <see cref="GetProductData"/>, among the products on offer for a limited time.</summary>
    public ProductData? GetLimitedBuyProduct(MallPosition mallPosition) => AvailableAt(mallPosition)
        .FirstOrDefault(product => LimitedBuyProductList.Exists(offer => offer.mall_id == product.id));

    /// <summary>A one-day offer for the star colour and rank of an attribute (type 0) or a weapon (1).</summary>
    public LimitedBuyProduct? CreateRecommendProduct(int type, int star, int count)
    {
        var row = OrvantaTable.RecommendMall.param.Find(row => row.star_color == star && row.star_rank == count);
        if (row is null)
        {
            return null;
        }

        return new LimitedBuyProduct
        {
            mall_id = type switch
            {
                AttributeOffer => row.star_rm_id,
                WeaponOffer => row.weapon_rm_id,
                _ => 0,
            },
            deadline = OrvantaTime.UnixTime(OrvantaTime.DateTimeNow.AddDays(1)),
        };
    }

    private IEnumerable<ProductData> AvailableAt(MallPosition position) => (ListProductData ?? []).Where(product =>
        product.position == (int)position
        && (product.product_limit == 0 || PurchaseLimit.GetValueOrDefault(product.id) < product.product_limit));
}
