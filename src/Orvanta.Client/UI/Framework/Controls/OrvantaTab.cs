namespace Orvanta.Client.UI;

/// <summary>A toggle that shows its page while it is on, and may belong to a feature that is locked.</summary>
public class OrvantaTab : OrvantaToggle
{
    [Authored] public bool UseLock { get; set; }

    [Authored] public ProgressLockType UnlockType { get; set; }

    [Authored] public Image? LockImg { get; set; }

    [Authored(Optional = true)] public List<Node> ShowObjs { get; set; } = [];

    public override bool isOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            if (Image is null || (value && !HasSelectedLook))
            {
                return;
            }

            Image.OverrideSprite = value ? Select : null;
            (Image as Panel)?.Chosen = value;
            ShowObjs.ForEach(page => page.Active = value);
        }
    }

    private bool HasSelectedLook => Select is not null || Image is Panel { ChosenLook: not null };

    public bool IsProgressOpen() => ProgressLock.instance.IsOpen(UnlockType);

    public override void Click()
    {
        if (UseLock && !IsProgressOpen())
        {
            ProgressLock.instance.ShowLockedMessage(UnlockType);
        }
        else
        {
            base.Click();
        }
    }

    protected override void OnFirstFrame() => ShowLock();

    /// <summary>A screen that is kept between visits shows its tabs again after a feature may have opened.</summary>
    protected override void OnActivated()
    {
        base.OnActivated();
        ShowLock();
    }

    private void ShowLock()
    {
        if (UseLock)
        {
            LockImg?.Node.Active = !IsProgressOpen();
        }
    }
}
