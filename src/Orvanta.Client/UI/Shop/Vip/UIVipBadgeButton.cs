namespace Orvanta.Client.UI;

/// <summary>One badge of the VIP screen: a toggle in colour once earned, grey before, lit while chosen.</summary>
public sealed class UIVipBadgeButton : OrvantaToggle
{
    /// <summary>A badge still to earn keeps its own colour under this shade, so that each still shows which it is.</summary>
    private static readonly Color UnearnedShade = new(0.5f, 0.5f, 0.56f, 1);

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
            Image?.Grey = !value;
            foreach (var picture in Pictures)
            {
                picture.Color = value ? Color.White : UnearnedShade;
            }
        }
    }

    /// <summary>The badge's own pictures on the toggle, apart from its frame and the mark of the chosen one.</summary>
    private IEnumerable<Image> Pictures => Node.GetAllInChildren<Image>(includeInactive: true)
        .Where(picture => picture != Image && (SelectImg is null || !picture.Node.IsWithin(SelectImg)));

    protected override void UpdateSprite()
    {
        base.UpdateSprite();
        if (Image is not null && !_isGet)
        {
            Image.Grey = true;
        }

        if (Image is not null && SelectImg is not null)
        {
            SelectImg.Active = Interactable && isOn;
        }
    }
}
