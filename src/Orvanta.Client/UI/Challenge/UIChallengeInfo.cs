using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The panel of a tower's first floor, or of a hunt: its rewards, the climbs left today and the way in. A player who
/// has climbed five floors or more is offered the skip first; a forced panel (the floor after a skip) starts at once.
/// </summary>
public sealed class UIChallengeInfo : UIQuestInfo
{
    private const int FirstTowerGroup = 101;

    // One panel serves the towers and the hunt, and each counts its own runs.
    private static readonly (string Title, string Count) Climb = ("Climb", "Climbs left today");
    private static readonly (string Title, string Count) Hunt = ("Hunt", "Hunts left today");

    [Authored] private Label _title = null!;
    [Authored] private Label _countName = null!;
    [Authored] private Label _count = null!;
    [Authored] private Image _npcIcon = null!;
    [Authored] private UIChallengeSkip _skip = null!;
    [Authored] private List<Sprite> _npcIconSprites = [];

    /// <summary>A tower's furthest floor of all it has, beside the climbs left; a hunt has no floors.</summary>

    private bool _force;

    public void Set(int questId, int questCount, Action? onEndConfirm, Action? onCancel) =>
        Set(questId, questCount, false, onEndConfirm, onCancel);

    /// <param name="questCount">The climbs already used today.</param>
    public void Set(int questId, int questCount, bool force, Action? onEndConfirm, Action? onCancel)
    {
        Set(questId, onEndConfirm, onCancel);
        _force = force;
        int left = Math.Max(_param.count - questCount, 0);
        (_title.Text, _countName.Text) = _param.group == ChallengeRules.DailyHuntGroup ? Hunt : Climb;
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
}
