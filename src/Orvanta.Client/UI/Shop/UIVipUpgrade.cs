/*
 * Shows the old and the new VIP badge with a row for each level between them, all read from
 * PlayerData. Open fills the screen at alpha 0 and asks for a blurred backdrop; BlurUI fades the
 * canvas in once TakeBackdrop accepts one. Taps count for nothing until the lock runs out; after
 * that a tap skips the reward list while it still pops, and otherwise closes. Only ForceClose runs
 * the caller's callback, so Close alone ends the screen without it.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>Celebrates a rise of the VIP level, with a row for each level gained.</summary>
public sealed class UIVipUpgrade : UICanvasBase, ITapHandler
{
    public const string ASSET_NAME = "UIVipUpgrade";

    private const float FADE_TIME = 0.3f;

    /// <summary>The rows that the panel's list holds whole; a shorter list takes a shorter panel.</summary>
    private const int WholeRows = 3;

    [Authored] private Label OldName = null!;
    [Authored] private Label OldLevel = null!;
    [Authored] private Label NewName = null!;
    [Authored] private Label NewLevel = null!;
    [Authored(Optional = true)] private Image? OldPicture;
    [Authored(Optional = true)] private Image? NewPicture;

    /// <summary>The badges' pictures, by group from the first.</summary>
    [Authored(Optional = true)] private List<Sprite> Badges = [];
    [Authored] private OrvantaRewardScrollView ScrollView = null!;
    [Authored] private UIVipLevelInfo RewardModel = null!;
    [Authored] private RectNode Window = null!;
    [Authored] private float RowStep = 100;
    [Authored(Optional = true)] private List<Node> CloseExcludeObjects = [];
    [Authored] private float LockInputDuration = 1;

    private Action? OnComplete;
    private bool IsLocking = true;

    /// <summary>Callers ask <see cref="PlayerData.IsVipUpgrade"/> first; opening acknowledges the rise.</summary>
    public void Open(Action? onComplete)
    {
        PlayerData player = PlayerData.instance;
        OnComplete = onComplete;
        base.Open();
        uiCanvasGroup.Alpha = 0;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        // Both badges and the rows read OldVipLevel, so these calls have to stay above the
        // assignment that overwrites it.
        UIVipLevelInfo.ShowBadge(player.OldVipLevel, OldName, OldLevel, OldPicture, Badges);
        UIVipLevelInfo.ShowBadge(player.VipLevel, NewName, NewLevel, NewPicture, Badges);
        ShowReward(player.OldVipLevel, player.VipLevel);
        // This only logs. The screen still opens, and with equal levels it lists no rows.
        if (!player.IsVipUpgrade)
        {
            Log.Warning("<b>[UIVipUpgrade]</b>  你的VIP沒有升級不需要開此UI，開啟UI前先檢查=> UIVipUpgrade.IsUpgrade");
        }

        player.OldVipLevel = player.VipLevel;
        RunBound(CountDownLocker());
    }

    public override void Close()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        Unload();
    }

    public void ForceClose()
    {
        // Closing comes first, so the callback runs after the blur is released and the unload
        // requested.
        Close();
        OnComplete?.Invoke();
    }

    public void OnTap(PointerEvent e)
    {
        if (IsLocking)
        {
            return;
        }

        if (ScrollView.IsPoping)
        {
            ScrollView.Skip();
        }
        else if (!CloseExcludeObjects.Contains(e.Hit.Node))
        {
            ForceClose();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, BlurUI);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OrvantaMessageMgr.RequestGetVip(new UGetVip());
    }

    /// <summary>Taps are ignored for the lock's length after opening.</summary>
    private Routine CountDownLocker()
    {
        yield return Wait.Seconds(LockInputDuration);
        IsLocking = false;
    }

    private void BlurUI(object[] args)
    {
        if (TakeBackdrop(args))
        {
            uiCanvasGroup.TweenAlpha(1, FADE_TIME);
        }
    }

    /// <summary>
    /// Rows start one above the old level and include the new one: a rise from 3 to 5 lists levels
    /// 4 and 5.
    /// </summary>
    private void ShowReward(int oldLevel, int newLevel)
    {
        Queue<RectNode> rows = [];
        for (int level = oldLevel + 1; level <= newLevel; level++)
        {
            UIVipLevelInfo row = RewardModel.ShowCopy(Node);
            row.Set(level);
            rows.Enqueue((RectNode)row.Node);
        }

        // Takes one RowStep off for each row short of WholeRows: with a step of 100, two rows cost
        // 100 and four cost nothing. It subtracts from the current height, so a second call on the
        // same window would shrink it again.
        Window.Height -= Math.Max(0, WholeRows - rows.Count) * RowStep;
        ScrollView.AddReward(rows);
    }
}
