using System.Globalization;

namespace Orvanta.Client.UI;

// The showcase: one prize of the chosen product's lucky bag at a time, with its model, its stars, its first value of
// each kind and what it does; the arrows browse the bag and wrap round at both ends.
public sealed partial class GachaUI
{
    private static readonly Vector3 ModelCamPlace = new(0, -380, 0);
    private static readonly Quaternion WeaponTilt = Rotations.Euler(0, 0, 35);

    /// <summary>The value lines, each the first value of its kind that the item has: its label and its text.</summary>
    private static readonly (int Label, Func<Entity_Item.Param, float> Value, bool IsShare)[][] ValueLines =
    [
        [(137, static row => row.atk, false), (138, static row => row.matk, false), (136, static row => row.hp, false)],
        [
            (143, static row => row.hit_rate, false), (139, static row => row.willpower, false),
            (140, static row => row.action, false), (141, static row => row.dodge, false),
            (142, static row => row.block, false), (144, static row => row.cri, true),
        ],
        [
            (145, static row => row.res_hit, true), (146, static row => row.res_cut, true),
            (147, static row => row.res_pierce, true), (148, static row => row.res_natural, true),
            (149, static row => row.res_fire, true), (150, static row => row.res_ice, true),
            (151, static row => row.res_light, true), (152, static row => row.res_dark, true),
            (153, static row => row.res_thunder, true),
        ],
    ];

    [Authored] private StarIconGroupUI starIconGroupUI = null!;
    [Authored] private Label textName = null!;
    [Authored] private Label textLabelAtk = null!;
    [Authored] private Label textAtk = null!;
    [Authored] private Label textLabelBlock = null!;
    [Authored] private Label textBlock = null!;
    [Authored] private Label textLabelRes = null!;
    [Authored] private Label textRes = null!;
    [Authored] private Label textBuffDes = null!;
    [Authored] private Node layoutWepaonSkill = null!;
    [Authored] private SkillIcon skillIcon = null!;
    [Authored] private Label textWepaonSkillName = null!;
    [Authored] private RawImage imageWeaponModel = null!;
    [Authored] private Label textGachaOne = null!;
    [Authored] private Label textDailyLuckybag_0 = null!;
    [Authored] private List<Node> listGachaOneGroup = [];
    [Authored] private List<Node> listDailyLuckyBagGroup = [];

    private UIWeaponModelCam? cameraWeaponModel;
    private bool isLoadingModelCamera;

    public ProductData? currentProductData { get; private set; }

    public List<LuckyBagData> currentListLuckyBagData { get; private set; } = [];

    public int currentShowcaseIndex { get; private set; }

    /// <summary>
    /// Chooses a product: its banner takes no more taps, and the showcase starts from its first prize. A banner of
    /// another tab chooses nothing: the first banner of a tab left while its picture came would otherwise show its
    /// product under the tab chosen since.
    /// </summary>
    public void OnClickGachaItemUI(GachaItemUI? banner)
    {
        if (banner?.productData is not { } product || !bannerLists[(int)currentTabType].Contains(banner))
        {
            return;
        }

        currentProductData = product;
        currentListLuckyBagData = Player.ListLuckyBag.FindAll(entry => entry.bag_num == product.luckybag_bag_num);
        currentShowcaseIndex = 0;
        SetupLayoutContent(0);
        bannerLists[(int)currentTabType].ForEach(static shown => shown.SetHighlight(false));
        banner.SetHighlight(true);
    }

    public void OnClickBtnLeft() => SetupLayoutContent(--currentShowcaseIndex);

    public void OnClickBtnRight() => SetupLayoutContent(++currentShowcaseIndex);

    public void OnClickImageWeaponModel()
    {
        if (currentListLuckyBagData.Count == 0)
        {
            Log.Error("還沒選定禮包 無法設定可能獲得UI");
            return;
        }

        if (itemDescriptionUI is not null && OrvantaTable.Item.Get(ShownEntry.item_id) is { } row)
        {
            itemDescriptionUI.Setup(row, ItemDescriptionUI.POS_LEFT, useBlock: true, useGoto: false, useLock: true);
        }
    }

    /// <summary>Draws the showcase at a prize, wrapping round, and returns the screen to the showcase.</summary>
    public void SetupLayoutContent(int index)
    {
        if (currentListLuckyBagData.Count == 0)
        {
            Log.Error("找不到禮包資料 無法設定可能獲得UI");
            layoutContent.Active = false;
            return;
        }

        currentShowcaseIndex = index < 0 ? currentListLuckyBagData.Count - 1
            : index >= currentListLuckyBagData.Count ? 0 : index;
        if (OrvantaTable.Item.Get(ShownEntry.item_id) is { } row)
        {
            ShowItem(row);
        }

        SetupPlayerDataCoin();
        bool daily = currentProductData is { } product && Player.IsDailyLuckyBag(product);
        listGachaOneGroup.ForEach(node => node.Active = !daily);
        listDailyLuckyBagGroup.ForEach(node => node.Active = daily);
        textGachaOne.Text = OrvantaTable.Message.GetString(daily ? 13103 : 13102) ?? "";
        textDailyLuckybag_0.Text = OrvantaTable.Message.GetString(13104, currentProductData?.lucky_bag_count ?? 0) ?? "";
        ShowShowcaseView();
    }

    /// <summary>The value line of each kind: the first of its values that is not 0, or nothing.</summary>
    public static (string Label, string Value) ValueLine(Entity_Item.Param row, int line)
    {
        foreach (var (label, value, isShare) in ValueLines[line])
        {
            float amount = value(row);
            if (amount != 0)
            {
                // A plain figure is written as it stands: a prize's insight is a fraction, which a whole number reads as 0.
                string text = isShare ? Figures.Format("{0:P2}", amount) : amount.ToString(CultureInfo.InvariantCulture);
                return (OrvantaTable.Message.GetString(label) ?? "", text);
            }
        }

        return ("", "");
    }

    /// <summary>Fills one line of figures; a line with none gives its room to the words below.</summary>
    private static void ShowValueLine(Label caption, Label value, (string Caption, string Value) line)
    {
        (caption.Text, value.Text) = line;
        caption.Node.Parent?.Active = line.Value != "";
    }

    private LuckyBagData ShownEntry => currentListLuckyBagData[currentShowcaseIndex];

    private void ShowItem(Entity_Item.Param row)
    {
        starIconGroupUI.Setup(row);
        textName.Text = row.name;
        OrvantaTableUtility.SetColorByItemQuality(textName, row.color);
        ShowValueLine(textLabelAtk, textAtk, ValueLine(row, 0));
        ShowValueLine(textLabelBlock, textBlock, ValueLine(row, 1));
        ShowValueLine(textLabelRes, textRes, ValueLine(row, 2));

        // A weapon without a buff names 0, which no row holds: it shows its own words instead.
        textBuffDes.Text = row.IsWeapon() && row.buff_id > 0 && OrvantaTable.Buff.Get(row.buff_id) is { } buff
            ? buff.tip_content
            : row.tip;
        ShowModel(row);
        LegendSkillLine.Show(row, layoutWepaonSkill, skillIcon, textWepaonSkillName);
    }

    private void ShowModel(Entity_Item.Param row)
    {
        if (cameraWeaponModel is { } cam)
        {
            bool tilted = row.type is >= 0 and <= 6 || row.GetItemType() == ItemType.LEGEND_WEAPON;
            cam.SetLocalTransform(Vector3.Zero, tilted ? WeaponTilt : Quaternion.Identity);
            cam.LoadModel(row.id);
            cam.SetActive(true);
            imageWeaponModel.Texture = cam.GetTexture();
            imageWeaponModel.Enabled = true;
            return;
        }

        if (isLoadingModelCamera)
        {
            return;
        }

        isLoadingModelCamera = true;
        RunBound(UIWeaponModelCam.Load(this, ModelCamPlace, loaded =>
        {
            cameraWeaponModel = loaded;
            ShowModel(OrvantaTable.Item.Get(ShownEntry.item_id) ?? row);
        }));
    }

    /// <summary>The showcase's own view: title, showcase, tab and model; the stage and the results hidden.</summary>
    private void ShowShowcaseView()
    {
        stage?.SetShown(false);
        cameraGacha.Node.Active = false;
        cameraWeaponModel?.SetActive(true);
        imageWeaponModel.Node.Active = true;
        layoutTitle.Active = true;
        layoutContent.Active = currentListLuckyBagData.Count > 0;
        TabLayout(currentTabType).Active = true;
    }

    private void DestroyModelCamera()
    {
        cameraWeaponModel?.Node.Destroy();
        cameraWeaponModel = null;
    }
}
