using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// World and guild chat: a one-line preview over the hub and battles, which opens into the full list.
/// </summary>
public sealed partial class ChatUI : UICanvasBase
{
    public const string ASSET_NAME = "ChatUI";

    private const float FadeSeconds = 0.3f;
    private const float PreviewSeconds = 7;
    /// <summary>
    /// Over the hub and the town, the chat is one more screen in the order in which screens are shown, so that every
    /// window opened later covers it with its backdrop.
    /// </summary>
    private const int HubOrder = 0;
    private const int BattleOrder = 50;

    [Authored] private Group layoutSmall = null!;
    [Authored] private ChatUIItem layoutSmallBtn = null!;
    [Authored] private Node layoutFull = null!;
    [Authored] private Node normalAnchor = null!;
    [Authored] private Node battleAnchor = null!;
    [Authored] private Node pvpAnchor = null!;

    private SocketIOManager socket = null!;
    private TaskHandle? previewHider;

    private static PlayerData Player => PlayerData.instance;

    private static QuestBattle? Battle => BattleManager.RunningBattle;

    public override void Open()
    {
        base.Open();
        var anchor = Battle is null ? normalAnchor : Battle.IsPVPBattle ? pvpAnchor : battleAnchor;
        layoutSmall.Node.SetParent(anchor);
        layoutSmallBtn.Node.SetParent(anchor);
        OverrideSortingOrder(Battle is null ? HubOrder : BattleOrder);
        ShowFullLayout(false);
        Fade(from: 0, to: 1);
    }

    public override void Close() => Fade(uiCanvasGroup.Alpha, to: 0).OnComplete(base.Close);

    public override void OnClickReturn()
    {
        // The hub answers the event by opening this screen again, so the fade has to start first.
        if (Battle is null)
        {
            Fade(uiCanvasGroup.Alpha, to: 0);
        }
        else
        {
            GetUI<BattleUI>()?.SetStaffAndSkillCounterOverride(true);
            ShowFullLayout(false);
        }

        base.OnClickReturn();
        EventManager.Send(EventID.SetBlurCamera, 0);
    }

    /// <summary>A knight's card closes first; then the list closes, but the preview stays loaded.</summary>
    public override void OnBackKey()
    {
        if (layoutPlayerDetail.Active)
        {
            OnClickLayoutPlayerDetail();
            return;
        }

        OnClickReturn();
    }

    /// <summary>Shows the newest chat line for a few seconds.</summary>
    public void SetupLayoutSmall()
    {
        if (Player.LatestSocketData is not { user: not null } record || !IsChat(record))
        {
            return;
        }

        layoutSmallBtn.Setup(record, showMonthDay: false, onClick: null);
        layoutSmall.TweenAlpha(1, FadeSeconds);
        previewHider?.Stop();
        previewHider = Tasks.Run(HidePreviewLater());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ForbiddenWord.Setup();
        SubscribeEvent(EventID.UpdateBlurTexture, OnUpdateBlurTexture);
        socket = SocketIOManager.instance;
        socket.OnChannelReceived += OnChannelReceived;
        if (Player.WorldList.Count > 0)
        {
            JoinWorld();
        }
        else
        {
            OrvantaMessageMgr.RequestBroadcastWorld(new UBroadcastWorld(), reply =>
            {
                if (reply.Succeeded && this.IsAlive())
                {
                    JoinWorld();
                }
            });
        }

        SetupLayoutSmall();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        socket.OnChannelReceived -= OnChannelReceived;
        previewHider?.Stop();
    }

    private static bool IsChat(OrvantaSocketData record) =>
        (OrvantaChannelType)record.type is OrvantaChannelType.ChatWorld or OrvantaChannelType.ChatGuild;

    private void JoinWorld()
    {
        socket.Connect();
        Tasks.Run(StartSetupLayoutChannel());
    }

    private void OnChannelReceived(SocketIOEvent push)
    {
        if (Player.LatestSocketData is { } record && IsChat(record))
        {
            AddLayoutFullChatUIItem(record);
            SetupLayoutSmall();
        }
    }

    private void OnClickLayoutSmall()
    {
        if (Battle is not null)
        {
            GetUI<BattleUI>()?.SetStaffAndSkillCounterOverride(false);
        }

        ShowFullLayout(true);
        EventManager.Send(EventID.SetSceneUI, SceneUI.ChatUI);
        EventManager.Send(EventID.SetBlurCamera, InstanceID);
        Fade(from: 0.1f, to: 1);
        RunBound(StartSetupLayoutFull(currentChannelType));
    }

    private void ShowFullLayout(bool full)
    {
        // A knight's card belongs to the list, and must not stay behind over the hub or a battle.
        if (!full)
        {
            OnClickLayoutPlayerDetail();
        }

        layoutFull.Active = full;
        IgnoresBackKey = !full;
        layoutSmall.Node.Active = layoutSmallBtn.Node.Active = !full;
    }

    // A fade that is cut short must not finish its work, or an old Close would hide a screen that has reopened.
    private ValueTween<float> Fade(float from, float to) => uiCanvasGroup.FadeTo(to, FadeSeconds).From(from);

    private Routine HidePreviewLater()
    {
        yield return Wait.RealSeconds(PreviewSeconds);
        layoutSmall.TweenAlpha(0, FadeSeconds);
    }
}
