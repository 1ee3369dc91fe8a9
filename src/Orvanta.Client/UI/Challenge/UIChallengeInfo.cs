using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The panel of a tower's first floor, or of a hunt: its rewards, the climbs left today and the way in. A player who
/// has climbed five floors or more is offered the skip first; a forced panel (the floor after a skip) starts at once.
/// </summary>
public sealed class UIChallengeInfo : UIQuestInfo
{
    private const int FirstTowerGroup = 101;

    // One panel serves the towers and the hunt, and each names and counts its own runs.
    private static readonly (int Title, int Count) Climb = (6012, 6013);
    private static readonly (int Title, int Count) Hunt = (6016, 6017);

    [Authored] private Label _title = null!;
    [Authored] private Label _countName = null!;
    [Authored] private Label _count = null!;
    [Authored] private Image _npcIcon = null!;
    [Authored] private UIChallengeSkip _skip = null!;
    [Authored] private List<Sprite> _npcIconSprites = [];

    private bool _force;

    public void Set(int questId, int questCount, Action? onEndConfirm, Action? onCancel) =>
        Set(questId, questCount, false, onEndConfirm, onCancel);

    /// <param name="questCount">The climbs already used today.</param>
    public void Set(int questId, int questCount, bool force, Action? onEndConfirm, Action? onCancel)
    {
        Set(questId, onEndConfirm, onCancel);
        _force = force;
        int left = Math.Max(_param.count - questCount, 0);
        var (title, countName) = _param.group == ChallengeRules.DailyHuntGroup ? Hunt : Climb;
        (_title.Text, _countName.Text) = (Text(title), Text(countName));
        _count.ShowPlays(left, _param.count);
        _confirmBtn?.Interactable = left > 0;
        Sprite? npc = _npcIconSprites.ElementAtOrDefault(_param.group - FirstTowerGroup);
        _npcIcon.Enabled = npc is not null && _param.group >= FirstTowerGroup;
        _npcIcon.Sprite = npc;
    }

    public override void OnClickConfirm(Action? onFinish)
    {
        if (_force)
        {
            OnGoBattle(null);
            onFinish?.Invoke();
            return;
        }

        _skip.Set(_param.group);
        AskThen(() =>
        {
            if (PlayerData.instance.IsItemFull)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, NetworkMessage.InventoryFull);
                return;
            }

            if (ChallengeTowers.Progress(_param.group) is not null && _skip.CanSkip())
            {
                _skip.Open();
            }
            else
            {
                OnGoBattle(null);
            }

            onFinish?.Invoke();
        });
    }

    public override void OnGoBattle(Action? onFinish) => ChallengeStart.Begin(_questId);

    private static string Text(int id) => OrvantaTable.Message.GetString(id) ?? "";
}
