/*
 * Fetches the banner list and shows its current events as tabs with one page between them. Open
 * hides the content and starts Init, which waits for the reply, keeps the events to show, loads
 * their icons, fills the tabs, selects the first event and only then fades the content in. A slot
 * number means the same event in _events, Toogles and ToogleNames, so the three must stay in step.
 * Select refills the whole page and sets selected, which the shop button reads when clicked.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The events that are running: a tab for each, and the page of the chosen one.</summary>
public sealed partial class UIEvent : UIBlurCanvasBase
{
    public const string ASSET_NAME = "UIEvent";

    private const string BannerPath = "banner";
    private const float ContentFadeSeconds = 0.5f;
    private const float TabGap = -22;
    private const float TightTabGap = -28;
    private const float RestingOutline = 3;

    /// <summary>The chosen tab is gold, and takes the dark ink that all gold does; the others keep light, outlined type.</summary>
    private static readonly Color ChosenCaption = Color.Parse("#3A2608"), RestingCaption = Color.Parse("#F7F1E3");

    [Authored] private OrvantaToggle Notification = null!;
    [Authored] private Group Content = null!;
    [Authored] private ScrollView ScrollRect = null!;
    [Authored] private Label Title = null!;
    [Authored] private Label Text = null!;
    [Authored] private Label Text2 = null!;
    [Authored] private Image Banner = null!;
    [Authored] private Node Header = null!;
    [Authored] private Image Img = null!;
    [Authored] private Node emptyHint = null!;
    [Authored] private Layout ToogleLayoutGroup = null!;
    [Authored] private List<OrvantaToggle> Toogles = [];
    [Authored] private List<Label> ToogleNames = [];

    private List<BannerData> _events = [];
    private BannerData? selected;

    public event Action? OnClose;

    private static bool IsHiddenToday => Prefs.GetInt(OrvantaPPKey.HIDE_EVENT_UI) == 1;

    /// <summary>
    /// The start counts and the end does not: with 100 and 200, the times 100 to 199 pass and 200
    /// fails. An off_time of 0 or less means no end.
    /// </summary>
    public static bool IsCurrent(BannerData banner) =>
        OrvantaTime.Now >= banner.on_time && (banner.off_time <= 0 || OrvantaTime.Now < banner.off_time);

    public override void Open()
    {
        base.Open();
        Content.Alpha = 0;
        RunBound(Init());
        Notification.isOn = IsHiddenToday;
    }

    public override void Close()
    {
        // Handlers run before the unload begins.
        OnClose?.Invoke();
        Unload();
    }

    public override void ApplySafeArea(RectNode rect)
    {
        base.ApplySafeArea(rect);
        ToogleLayoutGroup.Gap = new Vector2(UseSafeArea ? TightTabGap : TabGap);
    }

    /// <summary>
    /// Flips the stored value without reading the toggle, so it has to run exactly once for each
    /// switch by the player.
    /// </summary>
    public void OnSwitchNotification() => Prefs.SetInt(OrvantaPPKey.HIDE_EVENT_UI, IsHiddenToday ? 0 : 1);

    private static void ShowText(Label label, string text) => (label.Text, label.Node.Active) = (text, text != "");

    private Routine Init()
    {
        DGetBannerList? list = null;
        OrvantaMessageMgr.RequestApi<DGetBannerList>(BannerPath, reply => list = reply);
        yield return Wait.Until(() => list is { Succeeded: true });
        // Cut to the number of tabs, so no event lacks a slot: with 5 toggles and 8 current
        // events, the first 5 in the reply's order stay. A reply without a list counts as empty
        // and leads to the hint.
        _events = [.. (list!.BannerList ?? []).Where(IsCurrent).Take(Toogles.Count)];
        yield return Wait.For(StartLoadIcons());

        for (int slot = 0; slot < Toogles.Count; slot++)
        {
            ShowTab(slot);
        }

        emptyHint.Active = _events.Count == 0;
        ScrollRect.Node.Active = _events.Count > 0;
        if (_events.Count > 0)
        {
            Toogles[0].isOn = true;
            Select(_events[0]);
        }

        Content.TweenAlpha(1, ContentFadeSeconds);
    }

    private void ShowTab(int slot)
    {
        OrvantaToggle tab = Toogles[slot];
        // Slots past the last event are hidden, which also keeps OnClickTab from being reached
        // with an index that _events lacks.
        tab.Node.Active = slot < _events.Count;
        if (tab.Node.Active)
        {
            tab.Image!.Sprite = IconOf(_events[slot], PlainIcon);
            tab.Select = IconOf(_events[slot], ChosenIcon);
            ToogleNames[slot].Text = _events[slot].icon_name;
        }
    }

    private void OnClickTab(int slot) => Select(_events[slot]);

    private void Select(BannerData banner)
    {
        selected = banner;
        foreach (var (slot, name) in ToogleNames.Index())
        {
            // A slot without an event yields null here, so its caption takes the resting look.
            bool chosen = _events.ElementAtOrDefault(slot) == banner;
            (name.Color, name.OutlineWidth) = chosen ? (ChosenCaption, 0) : (RestingCaption, RestingOutline);
        }

        Title.Text = banner.name;

        // An event with a banner of its own shows it in place of the realm's header, which every other event shares.
        Header.Active = string.IsNullOrEmpty(banner.bn);
        ShowText(Text, banner.text);
        ShowText(Text2, banner.text2);
        SetSprite(banner.bn, Banner);
        SetSprite(banner.pic, Img);
        SetShopButton(banner.goto_position);
        // The texts and the room for the button are settled by now, so the rebuild measures the
        // new page. The scroll position is a share of the content's extent and is therefore set
        // after it.
        Layouts.Rebuild((RectNode)ScrollRect.Node);
        ScrollRect.NormalizedPosition = Vector2.UnitY;
    }
}
