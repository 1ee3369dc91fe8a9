/*
 * Shows or hides the town's ranking board as the scene UI changes, and brings it in only once its
 * blurred backdrop has come. A SetSceneUI event leads to Open, which activates the board at alpha
 * 0 and asks for the blur under its own InstanceID. The UpdateBlurTexture event then reaches
 * BlurUI, and if TakeBackdrop accepts it, StartOpen fades the board in. Close ends the fade and
 * sends 0 as the blur's id.
 */
namespace Orvanta.Client.UI;

/// <summary>The town's ranking board, which hosts the attribute and the business rankings.</summary>
public sealed class UILeaderboard : UICanvasBase
{
    public const string ASSET_NAME = "UILeaderboard";

    private const float FADE_TIME = 0.3f;

    private static readonly Vector3 TownMarkOffset = new(0, 5.2f, 0);

    [Authored] private LeaderboardAttribute attributePanel = null!;
    [Authored] private LeaderboardBisnis bisnisPanel = null!;
    [Authored] private LeaderboardItemList itemList = null!;
    [Authored] private UIHintButton hintButton = null!;

    public override void Open()
    {
        Node.Active = imageBg.Node.Active = true;
        uiCanvasGroup.Alpha = 0;
        EventManager.Send(EventID.SetBlurCamera, InstanceID);
        PromptCacheMgr.Instance.SetPrompt(PromptSet.Leaderboard_Updated, false);
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Leaderboard, null, TownMarkOffset);
    }

    public override Routine StartOpen()
    {
        uiCanvasGroup.TweenAlpha(1, FADE_TIME).OnComplete(() =>
        {
            // The hint waits for the end of the fade, so its first-time check does not run over a
            // half-visible board.
            hintButton.Id = HintId.Leaderboard;
            hintButton.CheckFirstTime();
        });
        yield break;
    }

    public override void Close()
    {
        // A fade still running would otherwise go on changing the alpha of a closed board.
        Tweens.Kill(uiCanvasGroup);
        Node.Active = false;
        EventManager.Send(EventID.SetBlurCamera, 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurTexture, BlurUI);
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
    }

    protected override void OnActivated()
    {
        attributePanel.Node.Active = true;
        bisnisPanel.Node.Active = itemList.Node.Active = false;
    }

    private void OnSetSceneUI(object[] args)
    {
        if ((SceneUI)args[0] == SceneUI.Leaderboard)
        {
            Open();
        }
        else if (Node.Active)
        {
            // Only an active board closes, so a hidden one does not send the blur reset on each
            // change to another scene UI.
            Close();
        }
    }

    private void BlurUI(object[] args)
    {
        if (TakeBackdrop(args))
        {
            Tasks.Run(StartOpen());
        }
    }

    /// <summary>The honour that goes with a place.</summary>
    public readonly record struct Title(string Text, DefaultTextColor Color, Sprite? Bg);
}
