namespace Orvanta.Client.UI;

/// <summary>One badge of the VIP screen: a toggle in colour once earned, grey before, lit while chosen.</summary>
public sealed class UIVipBadgeButton : OrvantaToggle
{
    [Authored] public int GroupId { get; private set; }
    [Authored] public int NameMsgId { get; private set; }
    [Authored(Optional = true)] public Node? SelectImg { get; private set; }

    private bool _isGet;

    public bool IsGet
    {
        get => _isGet;
        set
        {
            _isGet = value;

            // The badge's picture lies on the toggle, so the whole of it greys.
            foreach (var graphic in Node.GetAllInChildren<Image>(includeInactive: true))
            {
                graphic.Grey = !value;
            }
        }
    }

    protected override void UpdateSprite()
    {
        base.UpdateSprite();
        if (Image is not null && SelectImg is not null)
        {
            SelectImg.Active = Interactable && isOn;
        }
    }
}
