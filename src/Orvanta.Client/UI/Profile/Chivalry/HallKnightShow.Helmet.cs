using static Orvanta.Client.UI.ChivalryUI;

namespace Orvanta.Client.UI;

// The helmet button beside the knight: it shows or hides the helmet in the equipment's view and the headwear in the
// fashion's, on the model and in the display that the hall keeps for the knight.
internal sealed partial class HallKnightShow
{
    private readonly OrvantaTweenButton helmetButton;
    private readonly List<Sprite> helmetSprites;
    private readonly Label helmetCaption;
    private readonly Func<SideLayout> panelMarked;
    private readonly Action<FriendData?> pictureChanged;
    private bool enableHelmet;
    private bool enableHeadWear;

    public Routine RefreshHelmetStuff(bool updateAvatar)
    {
        while (updateAvatar && currentAvatar is null or { IsAvatarLoading: true })
        {
            yield return Wait.Frame;
        }

        ReadHelmetFlags(ShownUid);
        SetupBtnChangeHelmet(panelMarked() == SideLayout.Fasion ? enableHeadWear : enableHelmet, updateAvatar);
    }

    public void SetupBtnChangeHelmet(bool toggle, bool updateAvatar)
    {
        helmetButton.Target?.Sprite = helmetSprites.ElementAtOrDefault(toggle ? 0 : 1);
        if (Displays.Of(ShownUid) is { } display)
        {
            display.equipment_head = enableHelmet ? 1 : 0;
            display.fashion_head = enableHeadWear ? 1 : 0;
        }

        string? label = null;
        var shown = currentFriendData;
        switch (panelMarked())
        {
            case SideLayout.Fasion:
                label = ChivalryText.Get(toggle ? ChivalryText.HeadwearShown : ChivalryText.HeadwearHidden);
                bool hasFashion = ShownFashion().Count > 0;
                helmetButton.Node.Active = hasFashion;
                if (hasFashion && updateAvatar)
                {
                    currentAvatar?.SetupFashionHead(enableHeadWear, () => pictureChanged(shown));
                }

                break;
            case SideLayout.Equip:
                // The button tells the knight's setting, not its head slot: a knight without a helmet still has it
                // shown or hidden, and a helmet put into its suit later follows that setting.
                helmetButton.Node.Active = true;
                label = ChivalryText.Get(toggle ? ChivalryText.HelmetShown : ChivalryText.HelmetHidden);
                if (updateAvatar)
                {
                    currentAvatar?.EnableHairItem(enableHelmet, () => pictureChanged(shown));
                }

                break;
            default:
                helmetButton.Node.Active = false;
                break;
        }

        helmetCaption.Text = label ?? "";
    }

    /// <summary>Ignored while the knight is being dressed, which would refuse the change and lose the click.</summary>
    public void ToggleHelmet()
    {
        if (IsBusy)
        {
            return;
        }

        switch (panelMarked())
        {
            case SideLayout.Fasion:
                enableHeadWear = !enableHeadWear;
                SetupBtnChangeHelmet(enableHeadWear, true);
                break;
            case SideLayout.Equip:
                enableHelmet = !enableHelmet;
                SetupBtnChangeHelmet(enableHelmet, true);
                break;
            default:
                SetupBtnChangeHelmet(false, true);
                break;
        }
    }

    private void ReadHelmetFlags(string uid)
    {
        var display = Displays.Of(uid);
        enableHelmet = display?.equipment_head == 1;
        enableHeadWear = display?.fashion_head == 1;
    }

    private List<int> ShownFashion()
    {
        if (currentFriendData is { } friend)
        {
            return friend.Display.fashion_status == 0 ? friend.Fashion : friend.MemberFashion;
        }

        return PlayerData.instance.Fashion_Dressed;
    }
}
