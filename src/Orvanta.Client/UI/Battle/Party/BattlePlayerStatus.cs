using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>
/// A knight's card: badge, name, hit points, buffs and a bubble for its lines. A tap opens its board.
/// </summary>
public sealed class BattlePlayerStatus : Component
{
    private const float LowHpShare = 0.3f;
    private const float RaisedY = 50;
    private const float BubbleSeconds = 2;
    private const int FirstBadge = 30;

    [Authored] private UIBar hpBar = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Image jobImage = null!;
    [Authored] private Node msgBubble = null!;
    [Authored] private Label msgText = null!;
    [Authored] private List<Image> buffImage = [];
    [Authored] private List<BuffIcon> buffIcons = [];
    [Authored] private TipButton tipBtn = null!;

    private BattlePlayerDetail playerDetailBoardRef = null!;

    /// <summary>The board's own parent, while the card borrows it.</summary>
    private Node? _ori;

    /// <summary>The job whose badge is loaded: 0 until it has come, and again once the card is reset.</summary>
    private int badgeJob;

    public string Uid { get; private set; } = "";

    public CharacterMain? CharacterCache { get; private set; }

    public BattlePlayerStatus Setup(CharacterMain characData, bool isInAction)
    {
        (CharacterCache, Uid) = (characData, characData.Uid);
        UpdateBuffList(characData);
        ShowBadge(characData.JOB);
        nameText.Text = characData.Member?.Name ?? "";
        hpBar.SetValue(characData.HpShare, animate: true);
        BattleIcons.SetBlinking(hpBar.Bar, characData.HpShare <= LowHpShare);

        Tweens.Kill(Node);
        if (isInAction)
        {
            Node.TweenLocalPosition(Coordinate.Y, RaisedY, 0.3f);
        }
        else
        {
            Node.LocalPosition = Node.LocalPosition with { Y = 0 };
        }

        return this;
    }

    /// <summary>Shows the newest buffs that count down.</summary>
    public void UpdateBuffList(CharacterMain characData)
    {
        var newest = characData.BuffList.Where(BattlePlayerDetail.CountsDown).Reverse().ToList();
        foreach (var (place, slot) in buffImage.Index())
        {
            BuffData? buff = newest.ElementAtOrDefault(place);
            slot.Node.Active = buff is not null;
            BattleIcons.SetBlinking(slot, buff is { remain: <= 1 });
            if (buff is not null)
            {
                BattleIcons.ShowBuff(buffIcons[place], buff);
            }
        }
    }

    public void SetTipButton(BattlePlayerDetail _board)
    {
        playerDetailBoardRef = _board;
        tipBtn.Setup(OnShowPlayerDetailBoard, OnHidePlayerDetailBoard, TipUI.ETipButtonType.ClickDisplay, true);
    }

    public void SetBubbleText(string? msgContent)
    {
        msgText.Text = msgContent ?? "";
        msgBubble.ShowAt(Node, new Vector2(10, 160));
        msgBubble.TweenScale(1, 0.3f).From(new Vector3(0.5f)).WithEase(Ease.OutBack)
            .OnComplete(() => Tasks.After(BubbleSeconds, () => msgBubble.Active = false));
    }

    /// <summary>Forgets the knight, who belongs to a battle that has been left, and gives back the buffs' icons.</summary>
    public void ResetAll()
    {
        badgeJob = 0;
        CharacterCache = null;
        buffIcons.ForEach(icon => icon.UnloadResource());
    }

    /// <summary>The badge is loaded once, for the card's first knight, and kept until the card is reset.</summary>
    private void ShowBadge(int job)
    {
        if (badgeJob != 0)
        {
            return;
        }

        BattleIcons.Load(BattleIcons.Jobs, $"sign_status_{job + FirstBadge}", badge =>
        {
            if (badge is not null)
            {
                (jobImage.Sprite, badgeJob) = (badge, job);
            }
        });
    }

    /// <summary>Fills the board and hangs it, hidden, on the button: the tooltip layer shows a copy of both.</summary>
    private void OnShowPlayerDetailBoard(TipButton _tipBtn)
    {
        BattlePlayerDetail board = playerDetailBoardRef;
        _ori ??= board.Node.Parent;
        board.Appear(CharacterCache!, jobImage.Sprite);
        board.Node.SetParent(_tipBtn.Node);
        board.SetRectTransform();
        _tipBtn.TargetObject = _tipBtn.Node;
        board.DisAppear();
    }

    private void OnHidePlayerDetailBoard(TipButton _tipBtn) =>
        playerDetailBoardRef.Node.SetParent(_ori, keepWorldPose: true);
}
