using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>The player's own entry at the head of the hall's list: a picture of the knight, its stars and name.</summary>
public class ChivalryPlayerItemUI : Component
{
    [Authored] protected RawImage imageIcon = null!;

    /// <summary>Stands in the picture's place while the knight's portrait is being taken.</summary>
    [Authored(Optional = true)] protected Image? imageWaiting;
    [Authored] protected Image imageFrame = null!;
    [Authored] protected List<Sprite> listSpriteFrame = [];
    [Authored] protected StarController starController = null!;
    [Authored] protected Label textName = null!;
    [Authored] protected Image imageTag_Suit = null!;
    [Authored] protected List<Sprite> listSpriteSuit = [];

    /// <summary>The suit's number on its tag, written as words so that it reads at the size of the card's other type.</summary>
    [Authored(Optional = true)] protected Label? textSuit;

    protected int currentBodyItemId;
    protected int currentHairItemId;
    protected string currentWingsId = "";

    private List<int>? currentFashion;
    private Action<ChivalryPlayerItemUI?>? itemCallback;

    public RawImage ImageIcon => imageIcon;

    public void Setup(Action<ChivalryPlayerItemUI?> callback)
    {
        var player = PlayerData.instance;
        itemCallback = callback;
        Keep(player.KnightWithEquipment);
        imageTag_Suit.Color = player.GetSuitTypeColor(player.Suit);
        starController.SetSmallStar(player.Stats);
        UpdateSuitInfo();
        AvatarSnapshot.instance.GetOrCreateSnapshot(player, Show);
        ShowName(textName, player.Name);
        Node.Active = true;
    }

    /// <summary>Draws the knight again when its look changed, or when forced.</summary>
    public virtual void UpdateSnapshot(bool force, DisplayData? display)
    {
        var player = PlayerData.instance;
        var knight = player.KnightWithEquipment;
        var fashion = player.Fashion_Dressed;
        if (!force && LooksAsBefore(knight, fashion))
        {
            UpdateSuitInfo();
            return;
        }

        Keep(knight);
        currentFashion = fashion;
        knight.Fashion = fashion;
        AvatarSnapshot.instance.TempDisplaySetting = display;
        AvatarSnapshot.instance.CreateSnapshot(player.Uid, knight, picture =>
        {
            if (picture is not null && imageIcon.IsAlive())
            {
                imageIcon.Texture = picture;
            }
        });
        UpdateSuitInfo();
    }

    public virtual void UpdateSuitInfo() => ShowSuit(PlayerData.instance.Suit);

    /// <summary>The tag of the suit that a knight wears: its shield and its number.</summary>
    protected void ShowSuit(int suit)
    {
        int index = PlayerData.instance.GetSuitIndex(suit);
        imageTag_Suit.Sprite = SpriteAt(listSpriteSuit, index);
        if (textSuit is not null)
        {
            textSuit.Text = Figures.Plain(index + 1);
        }
    }

    /// <summary>The suit and status tags always show; the flag is kept for the callers.</summary>
    public virtual void ShowSuitInfo(bool flag) => imageTag_Suit.Node.Active = true;

    public virtual void SetHighlight(bool on) => imageFrame.Sprite = SpriteAt(listSpriteFrame, on ? 1 : 0);

    public virtual void OnClickItem() => itemCallback?.Invoke(this);

    /// <summary>Other players choose their own names: they are shown as typed, never read as mark-up.</summary>
    protected static void ShowName(Label label, string name)
    {
        label.Literal = true;
        label.Text = name;
    }

    protected static Sprite? SpriteAt(List<Sprite> sprites, int index) =>
        index >= 0 && index < sprites.Count ? sprites[index] : null;

    protected void Keep(KnightData knight)
    {
        currentBodyItemId = knight.BodyItemId;
        currentHairItemId = knight.HairItemId;
        currentWingsId = knight.Wings ?? "";
    }

    protected bool LooksAsBefore(KnightData knight, List<int>? fashion) =>
        knight.BodyItemId == currentBodyItemId && knight.HairItemId == currentHairItemId &&
        (knight.Wings ?? "") == currentWingsId && ReferenceEquals(fashion, currentFashion ?? knight.Fashion);

    protected void Show(Texture? picture)
    {
        if (picture is null || !imageIcon.IsAlive())
        {
            return;
        }

        imageIcon.Texture = picture;
        imageIcon.Enabled = true;
        imageWaiting?.Node.Active = false;
    }
}
