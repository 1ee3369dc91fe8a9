using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The hub's side menu, which leads straight to screens wherever they are at home.</summary>
public sealed class ShortCut : Component
{
    private const float HiddenX = 1400;
    private const float SlideSeconds = 0.3f;

    [Authored] private Group CanvasGroup = null!;
    [Authored] private RectNode Panel = null!;
    [Authored] private OrvantaButton CloseBtn = null!;
    [Authored] private List<OrvantaButton> Btns = [];

    private MainUI Hub => Node.GetInParents<MainUI>()!;

    public void Open()
    {
        Node.Active = true;
        Slide(HiddenX, 0);
        Btns.ForEach(static button => button.UpdateLockState());
    }

    public void Close() => Slide(0, HiddenX).OnComplete(Hide);

    public void GotoShip() => GoTo(ChangeSceneUI.ASSET_NAME);

    /// <summary>The menu stays, out of reach, until the list of events has come.</summary>
    public void GotoEvent() => Hub.GoThrough(OpenEvents());

    public void GotoCharacter() => Leave(static () => UICharacter.Show());

    public void GotoSmithy() => Leave(UISmithy.Show);

    public void GotoInventory() => Leave(InventoryUI.Show);

    public void GotoGacha() => GoTo(ScreenRoutes.Gacha);

    /// <summary>The round table has no screen of its own: inside its hall the menu only hides.</summary>
    public void GotoRoundTable() => Leave(static () =>
    {
        if (OrvantaSceneManager.instance.CurScene is not S005)
        {
            OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(SceneName.s005);
        }
    });

    public void GotoBoard() => GoToBar(ScreenRoutes.QuestBoard);

    public void GotoMail() => GoToBar(UIMailBox.ASSET_NAME);

    /// <summary>In a bar the guests are at hand; from elsewhere the current town's bar opens with its recruiting.</summary>
    public void GotoRecruit() => GoToBar(RecruitUI.ASSET_NAME);

    public void GotoSlot()
    {
        ScreenRoutes.MakeSlotTownCurrent();
        GoTo(ScreenRoutes.Slot);
    }

    private void Hide() => Node.Active = false;

    /// <summary>The menu's doors are the hub's, and take their turn with them.</summary>
    private void GoTo(string screen) => Hub.GoThrough(Hidden(ScreenRoutes.Through(screen)));

    private void GoToBar(string screen)
    {
        if (OrvantaSceneManager.instance.CurScene is not LoungeBarScene)
        {
            LoungeBarScene.MendUnknownTown();
        }

        GoTo(screen);
    }

    private void Leave(Action open) => Hub.GoThrough(Hidden(MainUI.Now(open)));

    private Routine Hidden(Routine opening)
    {
        Hide();
        yield return Wait.For(opening);
    }

    private Routine OpenEvents()
    {
        CanvasGroup.Interactable = false;
        yield return Wait.For(UICanvasBase.Load<UIEvent>(UIEvent.ASSET_NAME, events =>
        {
            Hide();
            events.Open();
        }));
        CanvasGroup.Interactable = true;
    }

    private ValueTween<float> Slide(float from, float to)
    {
        Tweens.Kill(Panel);
        CloseBtn.Interactable = false;
        Panel.AnchoredPosition = Panel.AnchoredPosition with { X = from };
        return Panel.TweenAnchoredPosition(Coordinate.X, to, SlideSeconds)
            .OnComplete(() => CloseBtn.Interactable = true);
    }
}
