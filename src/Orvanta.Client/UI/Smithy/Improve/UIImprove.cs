namespace Orvanta.Client.UI;

/// <summary>
/// The improve screen: raises one weapon's improve level with star dust and money, and at the top of its rank ranks
/// it up. The server decides every result; the screen previews the price and redraws from the weapon in each reply.
/// </summary>
public sealed partial class UIImprove : UICanvasBase
{
    public const string ASSET_NAME = "UIImprove";
    public const int MAX_LEVEL = ImproveRules.MaxLevel;
    public const int COIN_COMMAND_ID = ImproveRules.CoinCommand;

    /// <summary>Far below the town, where no other camera looks, and apart from the smithy's own.</summary>
    private static readonly Vector3 WeaponCamPlace = new(0, -500, 0);

    private Equipment _data = new();
    private UIWeaponModelCam? _weaponCam;

    [Authored] private UIEquipmentInfo Info = null!;
    [Authored] private RawImage _model = null!;
    [Authored] private List<ImproveMaterial> _materials = [];
    [Authored] private Node _main = null!;
    [Authored] private FastImprove _fastImprove = null!;
    [Authored] private RankUpPreview _rankPreview = null!;

    /// <summary>Gets the weapon as it is when the screen closes; leaving for the mall does not call it.</summary>
    public Action<Equipment>? OnClose { get; set; }

    public Equipment Data => _data;

    /// <summary>
    /// Loads the screen for one weapon with taps held off meanwhile, as every opener does, and hands the weapon as it
    /// ends up to <paramref name="onClose"/>.
    /// </summary>
    public static void Show(Equipment data, Action<Equipment>? onClose)
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        LoadDetached<UIImprove>(ASSET_NAME, screen =>
        {
            OrvantaUIRoot.instance.SetEventSystem(true);
            screen.Set(data);
            screen.Open();
            screen.OnClose = onClose;
        });
    }

    public void Set(Equipment data)
    {
        _data = data;
        Info.Set(data);
        if (data.ImproveLevel < MAX_LEVEL)
        {
            SetImprove(data);
        }
        else if (data.IsRankUp)
        {
            SetRank(data);
        }
        else
        {
            Close();
            return;
        }

        SetModel(data.ItemId);
    }

    public override void Open()
    {
        base.Open();
        _weaponCam?.SetActive(true);
    }

    public override void Close()
    {
        base.Close();
        _weaponCam?.SetActive(false);
        OnClose?.Invoke(_data);
        Unload();
    }

    public override void OnClickReturn() => Close();

    public override void OnBackKey() => Close();

    public void SetModel(int itemId) => _weaponCam?.LoadModel(itemId);

    public void OnOpenFastImprove(bool active)
    {
        _fastImprove.Node.Active = active;
        _main.Active = !active;
        if (active)
        {
            _fastImprove.OnConfirm = PlayLevelUp;
            _fastImprove.Set(_data);
        }
    }

    public void OnOpenRankPreview(bool active)
    {
        _rankPreview.Node.Active = active;
        _main.Active = !active;
        if (active)
        {
            _rankPreview.Set(_data.DropId);
        }
    }

    /// <summary>
    /// The mall box's way out: the hub's feature screens close, and so does this one, without handing anything back.
    /// </summary>
    public static void LeaveForMall()
    {
        EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
        if (GetUI<UIImprove>() is { } screen)
        {
            screen._weaponCam?.SetActive(false);
            screen.Unload();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _fastImprove.CancelBtn.Click.SetListener(() => OnOpenFastImprove(false));
        _rankPreview.CloseBtn?.Click.SetListener(() => OnOpenRankPreview(false));
        _materials.ForEach(static cell => cell.Icon.Set(cell.Type));
        LoadEffects();
        Tasks.Run(UIWeaponModelCam.Load(this, WeaponCamPlace, cam =>
        {
            _weaponCam = cam;
            cam.SetActive(Node.Active);
            _model.Texture = cam.GetTexture();
            cam.LoadModel(_data.ItemId);
        }));
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _weaponCam?.Node.Destroy();
    }
}
