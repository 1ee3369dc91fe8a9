namespace Orvanta.Client.UI;

/// <summary>
/// The screen of a coop quest: its panel, the rooms that are open for it with a search by room number, the room that
/// the player is in with its members, and the banner that calls the knights together. The server keeps the rooms;
/// this screen asks it to open, join, leave and claim them.
/// </summary>
public sealed partial class UniteCoopInfoUI : UICanvasBase
{
    public const string ASSET_NAME = "UniteCoopInfoUI";

    private const float FADE_TIME = 0.3f;
    private const float startPopBannerTweenTime = 0.3f;
    private const float TextStartScale = 2;
    private const float StartCharaterSpacing = 50;
    private const float TextTweenTime = 0.2f;

    [Authored] private UniteCoopQuestInto questInfo = null!;
    [Authored] private Group startPopCanvas = null!;
    [Authored] private Image startPopBanner = null!;
    [Authored] private Label startHintText = null!;

    private bool canClose;
    private int curQuestId;

    public void InitData(int questId)
    {
        curQuestId = questId;
        questInfo.Set(questId, OnConfirmCreateRoomCb, OnLeaveQuestCb);
        ShowRoomsTab(0);
        OnClickRefreshBtn();
        OpenStartPopWindow();
    }

    public void OpenStartPopWindow()
    {
        startPopCanvas.Node.Active = true;
        startPopCanvas.FadeTo(1, FADE_TIME).OnComplete(TweenStartPopWindow);
    }

    /// <summary>The banner unrolls, then its words drop into place; only then may it be closed.</summary>
    public void TweenStartPopWindow()
    {
        float scale = startHintText.Node.LocalScale.X;
        float spacing = startHintText.CharacterSpacing;
        float alpha = startHintText.Alpha;
        startHintText.Alpha = 0;
        Tweens.Sequence()
            .Append(startPopBanner.Node.TweenScale(Coordinate.X, 1, startPopBannerTweenTime))
            .Append(startHintText.Node.TweenScale(scale, TextTweenTime).From(new Vector3(TextStartScale)).WithEase(Ease.OutBack))
            .Join(startHintText.TweenCharacterSpacing(spacing, TextTweenTime).From(StartCharaterSpacing))
            .Join(startHintText.TweenAlpha(alpha, TextTweenTime))
            .AppendCallback(() => canClose = true);
    }

    public void OnClickCloseBtn()
    {
        if (!canClose)
        {
            return;
        }

        canClose = false;
        startPopCanvas.FadeTo(0, FADE_TIME).OnComplete(() => startPopCanvas.Node.Active = false);
    }

    /// <summary>Back to the board's list of quests, which lies under this screen.</summary>
    public void OnClickGoQuestListBtn() => Unload();

    public override void OnClickReturn() => OnClickGoQuestListBtn();

    public override void OnBackKey()
    {
        if (startPopCanvas.Node.Active)
        {
            OnClickCloseBtn();
            return;
        }

        OnClickGoQuestListBtn();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        canClose = false;
        roomListItem.Node.Active = false;
        memberListItem.Node.Active = false;
    }

    protected override void OnActivated()
    {
        startPopCanvas.Alpha = 0;
        startPopBanner.Node.LocalScale = new Vector3(0, 1, 1);
    }

    protected override void OnDeactivated() => Tasks.Stop(RefreshTag);
}
