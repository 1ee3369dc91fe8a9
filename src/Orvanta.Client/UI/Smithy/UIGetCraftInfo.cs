namespace Orvanta.Client.UI;

/// <summary>
/// Shows a piece that the smithy has finished: a turning weapon, a piece of armour or a plain item. The slot machine
/// shows its prizes here too, under a heading of its own and with its own buttons beneath.
/// </summary>
public sealed class UIGetCraftInfo : UIBlurCanvasBase
{
    public const string ASSET_NAME = "UIGetCraftInfo";

    private const float PopSeconds = 0.3f;
    private const string HeadingName = "Heading";
    private const string HaloName = "Halo";
    private const string CloseButtonName = "Splendid";
    private const string CardName = "Card";

    /// <summary>Where the card stands beside a turning weapon; alone, it stands in the middle.</summary>
    private const float CardBesideModelX = 300;

    private static readonly Vector3 WeaponCamPlace = new(0, -440, 0);
    private static readonly Vector3 PopFrom = new(0.3f, 0.3f, 0);

    private SmithyButton? _smithyModel;
    private Node? _openPanel;
    private int _modelItemId;

    [Authored] private UIGetCraftWeapon WeaponPanel = null!;
    [Authored] private UIGetCraftArmor ArmorPanel = null!;
    [Authored] private UIGetCraftItem ItemPanel = null!;
    [Authored] private RawImage imageModel = null!;

    private Action? onOpenComplete;
    private UIWeaponModelCam? weaponModelCam;
    private string? forgedHeading;

    /// <param name="heading">The words over the piece in place of the smithy's, for a caller whose own buttons answer it.</param>
    public void Set(Equipment item, Action? onOpenComplete, string? heading = null)
    {
        switch (item.Type)
        {
            case >= ItemType.ONE_HANDED_WEAPONS and <= ItemType.FIST_CLAWS:
                WeaponPanel.Set(item);
                _openPanel = WeaponPanel.Node;
                ShowModel(item.ItemId);
                break;
            case >= ItemType.HEAD_ARMOR and <= ItemType.TROPHY:
                ArmorPanel.Set(item);
                _openPanel = ArmorPanel.Node;
                break;
            default:
                ItemPanel.Set(item);
                _openPanel = ItemPanel.Node;
                break;
        }

        // The halo frames the turning weapon; a piece without a model would leave it an empty disc.
        bool turns = _openPanel == WeaponPanel.Node;
        imageModel.Node.Active = turns;
        Node.FindDeep(HaloName)?.SetActive(turns);
        foreach (var part in new[] { Node.FindDeep(CardName), Node.FindDeep(CloseButtonName) }.OfType<RectNode>())
        {
            part.AnchoredPosition = part.AnchoredPosition with { X = turns ? CardBesideModelX : 0 };
        }

        ShowHeading(heading);
        this.onOpenComplete = onOpenComplete;
    }

    public void OnClickClose() => Close();

    /// <summary>The smithy keeps its pop-up for the next piece, so the back key only closes it.</summary>
    public override void OnBackKey() => Close();

    public override void Close()
    {
        base.Close();
        EventManager.Send(EventID.SetBlurUICamera, 0);
        _smithyModel?.OpenDoor();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _smithyModel = SmithyButton.InScene();
    }

    protected override void OnActivated() =>
        WeaponPanel.Node.Active = ArmorPanel.Node.Active = ItemPanel.Node.Active = false;

    protected override void OpenComplete()
    {
        if (_openPanel is not { } panel)
        {
            return;
        }

        panel.Active = true;
        panel.LocalScale = PopFrom;
        panel.TweenScale(Vector3.One, PopSeconds).WithEase(Ease.OutBack);
        onOpenComplete?.Invoke();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (weaponModelCam is not null)
        {
            weaponModelCam.Node.Destroy();
            weaponModelCam = null;
            ResourceManager.instance.Unload(UIWeaponModelCam.AB_NAME, UIWeaponModelCam.ASSET_NAME);
        }
    }

    private void ShowHeading(string? heading)
    {
        var labels = Node.GetAllInChildren<Label>(includeInactive: true).FindAll(label => label.Node.Name == HeadingName);
        forgedHeading ??= labels.FirstOrDefault()?.Text;
        labels.ForEach(label => label.Text = heading ?? forgedHeading ?? "");
        Node.FindDeep(CloseButtonName)?.SetActive(heading is null);
    }

    /// <summary>The smithy's own camera where it has one; else the pop-up brings a camera of its own.</summary>
    private void ShowModel(int itemId)
    {
        _modelItemId = itemId;
        if (GetUI<UISmithy>()?.WeaponCam is { } shared)
        {
            Show(shared);
        }
        else if (weaponModelCam is not null)
        {
            Show(weaponModelCam);
        }
        else
        {
            Tasks.Run(UIWeaponModelCam.Load(this, WeaponCamPlace, cam =>
            {
                weaponModelCam = cam;
                Show(cam);
            }));
        }
    }

    private void Show(UIWeaponModelCam cam)
    {
        cam.SetActive(true);
        imageModel.Texture = cam.GetTexture();
        imageModel.Enabled = true;
        cam.LoadModel(_modelItemId);
    }
}
