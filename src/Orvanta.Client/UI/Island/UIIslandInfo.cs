namespace Orvanta.Client.UI;

/// <summary>
/// The panel of one island stage: its rewards, the battles left today, its perfect clears against those that open the
/// sweep, and the sweep on its second page.
/// </summary>
public sealed class UIIslandInfo : SweepQuestInfo
{
    private const string NoSweep = "---";

    [Authored] private Label _count = null!;
    [Authored] private Label perfectCountText = null!;

    protected override int PerfectClears => PlayerData.instance.RecordData.Island.GetValueOrDefault(_questId);

    /// <param name="count">The battles already fought today.</param>
    public void Set(int questId, int count, Action? onEndConfirm, Action? onCancel)
    {
        Set(questId, onEndConfirm, onCancel);
        int left = Math.Max(_param.count - count, 0);
        _count.ShowPlays(left, _param.count);
        _confirmBtn?.Interactable = left > 0;
        bool isRecorded = PlayerData.instance.RecordData.Island.ContainsKey(questId);
        perfectCountText.Text = isRecorded && !HasSweep ? NoSweep : Figures.PlainOf(PerfectClears, _param.clean_p_1);
        SetSweep(left);
    }

    public override void OnGoBattle(Action? onFinish) => StartBattle(UIIsland.ASSET_NAME, () =>
    {
        onFinish?.Invoke();
        SetSelectCache();
    });

    public void SetSelectCache() => Prefs.SetInt(OrvantaPPKey.ISLAND_CURRENT_STAGE, _questId);

    /// <summary>The island always asks for as many plays as are left, up to the most a sweep settles.</summary>
    protected override int PlaysAsked(int plays) => 0;

    protected override void AfterSweep()
    {
        if (PlayerData.instance.IslandQuestCount.TryGetValue(_questId, out int used))
        {
            Set(_questId, used, null, null);
            UICanvasBase.GetUI<UIIsland>()?.Open();
        }
    }

    protected override void LeaveForMall() => UICanvasBase.GetUI<UIIsland>()?.Close();

    protected override void OnSweepDone() => SetSelectCache();
}
