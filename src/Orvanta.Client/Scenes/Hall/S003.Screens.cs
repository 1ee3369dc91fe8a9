using System.Globalization;
using Orvanta.Client.Flow;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

// The feature screens of the hall: a tap on a model names its screen, the camera flies to the model, and the screen is
// loaded once per visit and told to open.
public sealed partial class S003
{
    /// <summary>Opens one of the hall's screens at once in the hall, else on arrival there, at the tab asked.</summary>
    public static void Visit(string uiName, params object[] args)
    {
        if (Instance is not null)
        {
            EventManager.Send(EventID.SetSceneUI, args);
            return;
        }

        int tab = args is [_, Enum asked, ..] ? Convert.ToInt32(asked, CultureInfo.InvariantCulture) : 0;
        var arrival = new UISceneArgs { UiName = uiName, UiTab = tab };
        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(SceneName.s003, false, arrival);
    }

    public void GotoCharacter() => EventManager.Send(EventID.SetSceneUI, SceneUI.Character);

    public void GotoSmithy() => EventManager.Send(EventID.SetSceneUI, SceneUI.Smithy);

    public void GotoInventory() => EventManager.Send(EventID.SetSceneUI, SceneUI.Inventory);

    public void GotoChivalry() => EventManager.Send(EventID.SetSceneUI, SceneUI.Chivalry);

    public void GotoGacha() => ScreenRoutes.Go(ScreenRoutes.Gacha);

    /// <summary>A screen asked for on arrival opens in place of the hall's own first look.</summary>
    public override Routine OpenUI(ILoadSceneArgs? args)
    {
        uiPreOpened = args is UISceneArgs;
        yield return Wait.For(base.OpenUI(args));
    }

    /// <summary>The model that a screen belongs to, for the camera to fly to.</summary>
    private ModelButton? ModelOf(SceneUI screen) => screen switch
    {
        SceneUI.Character => Character,
        SceneUI.Smithy => Smithy,
        SceneUI.Inventory => Inventory,
        SceneUI.Chivalry => Chivalry,
        SceneUI.GachaUI => Gacha,
        _ => null,
    };

    private void OnZoomIn(object[] args)
    {
        if (args is [SceneUI screen, ..] && ModelOf(screen) is { targetAnchor: { } anchor } model
            && !OrvantaCamera.instance.IsAt(anchor))
        {
            model.ZoomInMainCamera();
        }
    }

    private void OnLoadUI(object[] args)
    {
        switch (args)
        {
            case [SceneUI.Character, ..] when !_uiCharacter.IsAlive():
                RunBound(LoadScreen<UICharacter>(UICharacter.ASSET_NAME, screen =>
                {
                    _uiCharacter = screen;
                    screen.OnSetSceneUI([SceneUI.Character]);
                }));
                break;
            case [SceneUI.Inventory, ..] when !_uiInventory.IsAlive():
                RunBound(LoadScreen<InventoryUI>(InventoryUI.ASSET_NAME, screen =>
                {
                    _uiInventory = screen;
                    screen.OnSetSceneUI([SceneUI.Inventory]);
                }));
                break;
            case [SceneUI.Chivalry, ..] when !_uiChivalry.IsAlive() && UICanvasBase.GetUI<ChivalryUI>() is null:
                ChivalryUI.LoadAndShow(args);
                break;
            case [SceneUI.Smithy, ..] when !_uiSmithy.IsAlive():
                RunBound(LoadScreen<UISmithy>(UISmithy.ASSET_NAME, screen =>
                {
                    _uiSmithy = screen;
                    screen.OnSetSceneUI([SceneUI.Smithy]);
                }));
                break;
        }
    }

    /// <summary>Taps wait for the screen, and come back even when it could not be loaded.</summary>
    private static Routine LoadScreen<T>(string assetName, Action<T> loaded)
        where T : UICanvasBase
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        yield return Wait.For(UICanvasBase.Load<T>(assetName, screen =>
        {
            OrvantaUIRoot.instance.SetEventSystem(true);
            KillUiAfterLeave(screen);
            loaded(screen);
        }));
        OrvantaUIRoot.instance.SetEventSystem(true);
    }
}
