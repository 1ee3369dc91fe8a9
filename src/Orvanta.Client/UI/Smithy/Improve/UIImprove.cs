using Orvanta.Client.Scenes;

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
    private const float IdleCostAlpha = 0.35f;

    /// <summary>Far below the town, where no other camera looks, and apart from the smithy's own.</summary>
    private static readonly Vector3 WeaponCamPlace = new(0, -500, 0);

    private Equipment _data = new();

    /// <summary>A camera of the screen's own, made only where no castle hall lends one.</summary>
    private UIWeaponModelCam? _ownCam;

    [Authored] private UIEquipmentInfo Info = null!;
    [Authored] private RawImage _model = null!;
    [Authored] private List<ImproveMaterial> _materials = [];
    [Authored] private Node _main = null!;
    [Authored] private FastImprove _fastImprove = null!;
    [Authored] private RankUpPreview _rankPreview = null!;

    /// <summary>Gets the weapon as it is when the screen closes; leaving for the mall does not call it.</summary>
    public Action<Equipment>? OnClose { get; set; }

    public Equipment Data => _data;

    private UIWeaponModelCam? WeaponCam => S003.Instance?.WeaponCam ?? _ownCam;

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
            if (!screen.Node.IsAlive())
            {
                // A piece with nothing left to improve or rank up has closed the screen at once.
                return;
            }

            screen.Open();
            screen.OnClose = onClose;
        });
    }

    public void Set(Equipment data)
    {
        _data = data;
        Info.Set(data);
        _materials.ForEach(static cell => cell.Paid.Node.Active = false);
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
        WeaponCam?.SetActive(true);
    }

    public override void Close()
    {
        base.Close();
        WeaponCam?.SetActive(false);
        OnClose?.Invoke(_data);
        Unload();
    }

    public override void OnClickReturn() => Close();

    /// <summary>The back key closes an open sub-panel first, as its own control would, then the screen.</summary>
    public override void OnBackKey()
    {
        if (IsPlaying)
        {
            // A show holds the taps off until the screen is redrawn, and so it holds the screen too.
            return;
        }

        if (_fastImprove.Node.Active)
        {
            OnOpenFastImprove(false);
        }
        else if (_rankPreview.Node.Active)
        {
            OnOpenRankPreview(false);
        }
        else
        {
            Close();
        }
    }

    public void SetModel(int itemId) => WeaponCam?.LoadModel(itemId);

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
    /// The mall box's way out: the hub's feature screens close, the change-equipment screen too, and so does this one,
    /// without handing anything back.
    /// </summary>
    public static void LeaveForMall()
    {
        EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
        GetUI<UIChangeEquipment>()?.Close();
        if (GetUI<UIImprove>() is { } screen)
        {
            screen.WeaponCam?.SetActive(false);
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
        if (S003.Instance is not null)
        {
            return;
        }

        Tasks.Run(UIWeaponModelCam.Load(this, WeaponCamPlace, cam =>
        {
            _ownCam = cam;
            cam.SetActive(Node.Active);
            _model.Texture = cam.GetTexture();
            cam.LoadModel(_data.ItemId);
        }));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (WeaponCam is { } cam)
        {
            _model.Texture = cam.GetTexture();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _ownCam?.Node.Destroy();
    }

    /// <summary>
    /// A cost cell that takes nothing shows no figure, and its icon stands faded, as a cell not called on; one that
    /// asks, or that a show has just paid, stands whole.
    /// </summary>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        foreach (var cell in _materials)
        {
            var icon = cell.Icon.Node.GetOrAdd<Group>();
            float alpha = cell.Amount.Text == "" && !cell.Paid.Node.Active ? IdleCostAlpha : 1;
            if (icon.Alpha != alpha)
            {
                icon.Alpha = alpha;
            }
        }
    }
}
