namespace Orvanta.Client.UI;

/// <summary>A slot of a master smith: the master's mark and name, or a lock while the master is not met.</summary>
public sealed class UIMasterToggle : OrvantaToggle
{
    private const int LockedName = 328;

    [Authored] private Label _name = null!;
    [Authored] private Image _masterIcon = null!;
    [Authored] private Button _detailBtn = null!;
    [Authored] private UIMasterDetail _detailInfo = null!;
    [Authored] private Image _frame = null!;
    [Authored] private Node _questionMark = null!;
    [Authored] private Sprite _lockSprite = null!;
    [Authored] private Sprite _selectFrameSprite = null!;
    [Authored] private List<Sprite> _masterSprites = [];

    /// <summary>-1 marks a locked slot.</summary>
    public int MasterId { get; private set; } = -1;

    public override bool isOn
    {
        get => base.isOn;
        set
        {
            base.isOn = value;
            ForceUpdateSprite();
            _frame.OverrideSprite = value ? _selectFrameSprite : null;
        }
    }

    /// <summary>The name of a master: that of the first Modification row that is the master's.</summary>
    public static string GetMasterName(int masterId) =>
        OrvantaTable.Modification.param.Find(row => row.modification == masterId)?.name ?? "";

    public void Set(int masterId)
    {
        MasterId = masterId;
        bool locked = masterId < 0;
        Interactable = !locked;
        _name.Text = locked ? OrvantaTable.Message.GetString(LockedName) : GetMasterName(masterId);
        _detailBtn.Node.Active = !locked;
        _questionMark.Active = locked;
        _masterIcon.Sprite = locked ? _lockSprite : _masterSprites.ElementAtOrDefault(masterId) ?? _lockSprite;
    }

    public void OnClickDetail() => _detailInfo.Open(MasterId);
}
