using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The parent of all screens, for the life of the process. It owns the back key, the input lock, the message boxes
/// and the loading curtain.
/// </summary>
public sealed partial class OrvantaUIRoot : TSingleton<OrvantaUIRoot>, IPromptHost
{
    private const int QuitMessage = 1223;

    /// <summary>Screens that are a scene's main view, which the back key must not close.</summary>
    private static readonly string[] _ignoreUIList =
        ["UIMailBox", "UIRoundTable", "UILeaderboard", "ChivalryUI", "UIEntrance"];

    [Authored] private List<ParticleEmitter> listClickEffect = [];

    private int clickEffectIndex;
    private bool wasTyping;

    /// <summary>Its world is the interface's: ten units high, with the origin at the centre of the screen.</summary>
    [Authored] public Camera Camera { get; private set; } = null!;

    [Authored] public Node uiConnecting { get; private set; } = null!;

    public HintBtnRecord HintBtnRecord { get; } = new();

    public void SetConnectingUI(bool isShown) => uiConnecting?.Active = isShown;

    /// <summary>A switch, not a counter: one call with true undoes any number with false.</summary>
    public void SetEventSystem(bool enable)
    {
        Input.UIEnabled = enable;
        Log.Info("[OrvantaUIRoot] Set event system: " + enable);
    }

    /// <summary>The position at which a widget covers a point of the 3D scene.</summary>
    public Vector3 Position3DTo2D(Vector3 position) =>
        Camera.Main is { } scene ? Canvases.ScreenToWorld(scene.WorldToScreenPoint(position).AsVector2()) : position;

    public void ProcessBackBtn()
    {
        // Behind the curtain screens and scenes are half made, and the player cannot see what would be closed.
        if (IsOpenLoading)
        {
            return;
        }

        // A tooltip lies over everything, and goes as a tap anywhere would take it away.
        if (World.Find<TipUI>() is { IsOn: true } tips)
        {
            tips.DisableTipBoard();
            return;
        }

        // Whatever box or panel lies on top closes next, as its own close button would close it.
        if (Input.UIEnabled && !IsGuided() && WayBack.Top() is { } way)
        {
            way.Press();
            return;
        }

        switch ((Component?)OrvantaSceneManager.instance.CurScene)
        {
            case null:
                break;
            case CreateCharacterScene:
                // Its screens have no way back, but a box over them can be closed like any other.
                if (OpenScreens().LastOrDefault() is MsgBox box)
                {
                    box.OnBackKey();
                }

                break;
            case BattleManager when OpenScreens().LastOrDefault() is MsgBox notice:
                // A box over the battle closes as it would in town; but the notices there lead out of a battle
                // that cannot go on, and wait for their button.
                if (!notice.MustBeAnswered)
                {
                    notice.OnBackKey();
                }

                break;
            case BattleManager when UICanvasBase.GetUI<ChatUI>() is { Node.Active: true, IgnoresBackKey: false } chat:
                // The whole chat lies over the battle, and the key closes it as it would in town.
                chat.OnBackKey();
                break;
            case BattleManager scene:
                AskToLeave(scene.GetQuestBattle);
                break;
            default:
                CloseTopScreen();
                break;
        }
    }

    public void AskToQuitGame() => ShowMsgBox(true, QuitMessage, App.Quit);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsInstance)
        {
            UICanvasBase.SetupSafeArea();
            HintBtnRecord.Load();
            PromptCacheMgr.Host = this;
            TextEntry.Backdrop = EntryBackdrop.Lay;
        }
    }

    protected override void OnFrame()
    {
        // An Escape that ends the typing in a field must not also close the screen.
        if (Input.WasReleased(Key.Escape) && !wasTyping)
        {
            ProcessBackBtn();
        }

        wasTyping = InputField.Focused is not null || (wasTyping && Input.IsHeld(Key.Escape));
        if (Input.PointerPressed && listClickEffect.Count > 0)
        {
            PlayClickEffect();
        }
    }

    private static void AskToLeave(QuestBattle? battle)
    {
        if (battle is { IsAutoBattle: false } && UICanvasBase.GetUI<MsgBox>() is null)
        {
            battle.battleUIRef?.AskToLeave();
        }
    }

    private static bool IsMainView(UICanvasBase screen) =>
        screen is MainUI or BattleUI || _ignoreUIList.Any(screen.Node.Name.Contains);

    /// <summary>
    /// A main view with a way back of its own, out of reach only while the view comes in or something holds its taps:
    /// the key waits for that way back, as a tap would, and never falls through to the question of leaving.
    /// </summary>
    private static bool WaitsForItsWayBack(UICanvasBase screen) =>
        screen is not (MainUI or BattleUI) && IsMainView(screen) && screen.Node.GetInChildren<WayBack>() is not null;

    /// <summary>Hidden screens are passed over: a town keeps some loaded, such as the battle HUD, for later.</summary>
    private void CloseTopScreen()
    {
        List<UICanvasBase> open = OpenScreens();
        UICanvasBase? top = open.LastOrDefault();

        if (top is not null && !IsGuided() && WaitsForItsWayBack(top))
        {
            return;
        }

        // The camera is at a model, or flying there, and the model's screen is not open yet: the key calls the visit
        // off and brings the camera back, where otherwise it would stay at the model with nothing open.
        if ((top is null or MainUI) && !IsGuided() && World.Find<OrvantaCamera>() is { IsAway: true })
        {
            EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
            return;
        }

        if (top is null || IsMainView(top) || (top is not MsgBox && IsGuided()))
        {
            AskToQuitGame();
            return;
        }

        // Under a box or a help page another screen may stay open, and the scene must not come back over that; nor
        // over a screen that the key only takes a step back within.
        if (top.BackKeyLeaves && open.TrueForAll(screen => screen == top || screen is MainUI))
        {
            EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
        }

        top.OnBackKey();
    }

    /// <summary>A guide could not go on without the screen that it is pointing at.</summary>
    private static bool IsGuided() => UICanvasBase.GetUI<GuideUI>() is not null;

    /// <summary>The open screens from back to front: the key closes the one drawn on top, not the one loaded last.</summary>
    private static List<UICanvasBase> OpenScreens() => ScreenDepth.BackToFront(UICanvasBase.LoadedUIs().Where(
        static screen => screen is { Node.Active: true, uiCanvas.Enabled: true, IgnoresBackKey: false }));

    private void PlayClickEffect()
    {
        ParticleEmitter effect = listClickEffect[clickEffectIndex];
        clickEffectIndex = (clickEffectIndex + 1) % listClickEffect.Count;
        effect.Node.Position = Canvases.ScreenToWorld(Input.PointerPosition);
        effect.Play();
    }
}
