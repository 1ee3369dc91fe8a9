namespace Orvanta.Client.UI;

/// <summary>
/// The player's arena rank: its number and name, the points, what the rank lets the strategy plan, the season's
/// rewards, the next rank, and on request every rank of the game. The rank is the server's; the table only says what
/// each shows and pays.
/// </summary>
public sealed class PVPPointLevel : ArenaPanel
{
    public const string ASSET_NAME = "PVPPointLevel";

    private const int InfoMessage = 434;
    private const int PreviewMessage = 435;
    private const int PreviewOnMessage = 1414;
    private const int PreviewOffMessage = 454;
    private const float ScrollSeconds = 0.5f;
    private const float EmblemSize = 240;

    [Authored] private Label RankText = null!;
    [Authored] private Label RankNameText = null!;
    [Authored] private Label CurPointText = null!;
    [Authored] private Label InfoContentText = null!;
    [Authored] private Label DymondCountText = null!;
    [Authored] private Label CoinCountText = null!;
    [Authored] private Label PreviewBtnText = null!;
    [Authored] private Image VyrOverlay = null!;
    [Authored] private Button ReturnBtn = null!;
    [Authored] private Button PreviewBtn = null!;
    [Authored] private Group TitleGroup = null!;
    [Authored] private Group MainGroup = null!;
    [Authored] private Group PreviewGroup = null!;
    [Authored] private Group TipGroup = null!;
    [Authored] private PVPRankPreviewObj RankModule = null!;
    [Authored] private ScrollView ScrollRect = null!;
    [Authored] private PVPRankPreviewObj NextRankInfo = null!;

    private bool _previewBtnOn;
    private bool _isPreviewInit;
    private Action? OnCloseEvent;


    public List<PVPRankPreviewObj> _previewInstances { get; } = [];

    public static string RankLabel(int id) => Figures.Format("RANK.{0}", id);

    public void Set(Dictionary<string, object?> args, Action? onClose)
    {
        if (args.GetValueOrDefault("VyrPic") is Sprite picture)
        {
            VyrOverlay.Sprite = picture;
        }

        var data = PVPCtrlRef.PVPData;
        var ranks = PVPCtrlRef.RankTable;
        var shown = PVPCtrlRef.RankRow;
        var next = shown is null ? null : ranks.Get(shown.id + 1);
        RankText.Text = data.Rank == 0 ? ArenaFigures.None : RankLabel(data.Rank);
        RankNameText.Text = data.Rank == 0 ? ArenaFigures.None : shown?.name ?? "";
        CurPointText.Text = Figures.Plain(data.Score);
        // An unplaced player reads a dash, as in the lobby, and not "top 0%".
        var share = ArenaFigures.ShareNumber(data.Rank, data.Order, data.Total);
        InfoContentText.Text = OrvantaTable.Message.GetString(InfoMessage, share, shown?.macro_skill ?? 0);
        CoinCountText.Text = Figures.Count(shown?.reward_arena ?? 0);
        DymondCountText.Text = Figures.Count(shown?.reward_diamondfree ?? 0);

        // At the highest rank there is no next one to reach, and the box says so by showing the rank itself.
        NextRankInfo.Set(PreviewArgs(next ?? shown, isSelected: next is null));
        OnCloseEvent = onClose;
    }


    public override void OnBackKey() => RunBound(StartClose());

    public override void ApplySafeArea(RectNode rect)
    {
    }

    protected override IEnumerable<Group> Parts => [TitleGroup, MainGroup];

    protected override void Opening() => RunBound(InitPreviewStuff());

    protected override void Closed() => OnCloseEvent?.Invoke();

    protected override void OnCreated()
    {
        base.OnCreated();
        ReturnBtn.Click.AddListener(() => RunBound(StartClose()));
        PreviewBtn.Click.AddListener(OnPreviewBtnClick);
        RankModule.Node.Active = false;
    }

    private static PVPRankPreviewObj.Args PreviewArgs(Entity_PvpRank.Param? rank, bool isSelected) => rank is null
        ? new("", "", "", "", "", isSelected)
        : new(
            RankLabel(rank.id),
            rank.name,
            ArenaFigures.Share(rank.scale),
            Figures.Count(rank.reward_diamondfree),
            Figures.Count(rank.reward_arena),
            isSelected);

    /// <summary>Builds the list of every rank once, highest first, a row a frame.</summary>
    private Routine InitPreviewStuff()
    {
        if (_isPreviewInit)
        {
            yield break;
        }

        _previewBtnOn = false;
        PreviewGroup.Alpha = 0;
        PreviewGroup.Interactable = false;
        VyrOverlay.TweenAlpha(1, FADE_TIME);
        PreviewBtnText.Text = OrvantaTable.Message.GetString(PreviewMessage) ?? "";
        var ranks = PVPCtrlRef.RankTable.param;
        var rank = PVPCtrlRef.PVPData.Rank;
        for (var index = ranks.Count - 1; index >= 0; index--)
        {
            var row = RankModule.ShowCopy(ScrollRect.Content);
            row.Set(PreviewArgs(ranks[index], isSelected: index != ranks.Count - 1 && ranks[index].id == rank));
            _previewInstances.Add(row);
            yield return null;
        }

        Tweens.To(() => ScrollRect.VerticalNormalizedPosition, at => ScrollRect.VerticalNormalizedPosition = at, 0,
            ScrollSeconds).WithEase(Ease.OutSine);
        _isPreviewInit = true;
    }

    private void OnPreviewBtnClick()
    {
        PreviewBtn.Interactable = false;
        _previewBtnOn = !_previewBtnOn;
        PreviewBtnText.Text = OrvantaTable.Message.GetString(_previewBtnOn ? PreviewOnMessage : PreviewOffMessage) ?? "";
        PreviewGroup.Interactable = _previewBtnOn;
        PreviewGroup.TweenAlpha(_previewBtnOn ? 1 : 0, FADE_TIME).OnComplete(() => PreviewBtn.Interactable = true);
        ShowEmblem(!_previewBtnOn);
        TipGroup.TweenAlpha(_previewBtnOn ? 0 : 1, FADE_TIME);
    }

    /// <summary>
    /// The emblem fades as the list of every rank comes in, and gives up its room as it goes, so that the rank's own
    /// lines close up in the middle of their well rather than stand under a gap.
    /// </summary>
    private void ShowEmblem(bool shown)
    {
        VyrOverlay.TweenAlpha(shown ? 1 : 0, FADE_TIME);
        var emblem = VyrOverlay.RectNode;
        Tweens.To(() => emblem.SizeDelta.Y, height => emblem.SizeDelta = emblem.SizeDelta with { Y = height },
            shown ? EmblemSize : 0, FADE_TIME);
    }
}
