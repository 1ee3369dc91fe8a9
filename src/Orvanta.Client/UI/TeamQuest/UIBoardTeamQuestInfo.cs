/*
 * Shows one team quest from the board and sends the player's choice to the server. Set stores the
 * entry and its data, and the status decides which button shows. Confirming leads to OnGoBattle,
 * which asks to start and then loads the battle scene, while claiming and dismissing both go
 * through Settle. The callers' callbacks run only after a successful reply.
 */
using System.Globalization;
using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The panel of a team quest: the tries left, a battle against the monsters as the members have left them, the claim
/// of a won quest, the dismissal of a lost one, and the members' damage.
/// </summary>
public sealed class UIBoardTeamQuestInfo : UIQuestInfo
{
    [Authored] private Label? _count;
    [Authored] private OrvantaButton? _getRewardBtn;
    [Authored] private OrvantaButton? _infoBtn;

    private TeamQuest? _quest;
    private TeamQuestData _questData = new();

    /// <summary>
    /// Fills the panel afresh every time: one entry of the pool holds one quest after another, and its status changes
    /// when its time runs out.
    /// </summary>
    public void Set(TeamQuest entry, RecordData record, Action? onConfirm, Action? onCancel, Action? onGetReward,
        Action? onShowInfo)
    {
        Open();
        (_quest, _questData) = (entry, entry.Data);
        ShowQuest(_questData.quest_id, record);
        _icon?.Sprite = _iconSprites.ElementAtOrDefault(_param.quality);
        // Can fall below zero, so the label is clamped while the button only asks whether any are
        // left. With 3 allowed and 1 used the label reads 2/3.
        int left = _param.count - _questData.count;
        _count?.Text = $"{Math.Max(left, 0)}/{_param.count}";
        ShowButtons((TeamQuestStatus)_questData.status, left > 0);

        // Set again on each call, so that the buttons carry the callbacks given for this entry.
        _confirmBtn?.Click.SetListener(() => OnClickConfirm(onConfirm));
        _cancelBtn?.Click.SetListener(() => OnClickCancel(onCancel));
        _getRewardBtn?.Click.SetListener(() => OnClickGetReward(onGetReward));
        _infoBtn?.Click.SetListener(() => onShowInfo?.Invoke());
    }

    public override void OnClickConfirm(Action? onFinish) => ConfirmGuarded(onFinish);

    public override void OnGoBattle(Action? onFinish)
    {
        // Copied before the request, because Set may have filled the panel with another quest by
        // the time the reply arrives.
        var (quest, team, entry) = (_param, _questData, _quest);
        var request = new UStartTeam { TeamId = team.team_id, QuestId = quest.id };
        OrvantaMessageMgr.RequestStartTeam(request, reply =>
        {
            // The server no longer accepts the quest in this state, so its entry is released from
            // the board. Neither this nor any other failure calls onFinish.
            if (reply.ReturnCode == EReturnCode.TEAM_QUEST_STATUS_ERROR)
            {
                entry?.OnRelease?.Invoke();
            }
            else if (reply.Succeeded)
            {
                OrvantaUIRoot.instance.SetLoadingUI(true, true, () =>
                {
                    // Takes the damage from the reply, not from the panel's data, which may be
                    // older.
                    EnterBattle(quest, team.team_id, reply.TotalDamage);
                    onFinish?.Invoke();
                });
            }
        });
    }

    public void OnClickGetReward(Action? onFinish) => Settle(reply =>
    {
        if (reply.DiffItems is { Count: > 0 } items)
        {
            // Input stays off until the reward screen has loaded.
            OrvantaUIRoot.instance.SetEventSystem(false);
            UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip =>
            {
                OrvantaUIRoot.instance.SetEventSystem(true);
                // The reply keys its items by id as text: "1001" with value 5 becomes item 1001,
                // amount 5.
                tip.Setup(items.Select(item => (object?)new ItemData { item_id = int.Parse(item.Key, CultureInfo.InvariantCulture), amount = item.Value }), null);
                tip.Open();
            });
        }

        // Runs at once, without waiting for the reward screen, and also when the reply holds no
        // items.
        onFinish?.Invoke();
    });

    /// <summary>
    /// Sends the same request as a claim; only the handling of the reply differs.
    /// </summary>
    public void OnClickCancel(Action? onCancel) => Settle(_ => onCancel?.Invoke());

    private static void EnterBattle(Entity_Quest.Param quest, int teamId, int totalDamage)
    {
        var args = new BattleMainArgs
        {
            teamId = teamId,
            questId = quest.id,
            sceneId = quest.GetSceneIds(),
            stageNum = 0,
            previousSceneName = OrvantaSceneManager.instance.CurrentSceneName,
            previousSceneSetting = UIBoard.ASSET_NAME,
            totalCoOpDamage = totalDamage,
        };
        // Loads the quest's first scene, while args carries the full set of scene ids along with
        // the current scene and the board's name.
        OrvantaSceneManager.instance.LoadScene(OrvantaTable.Scene[quest.scene_id_01].scene_name, args);
    }

    private void ShowButtons(TeamQuestStatus status, bool hasTries)
    {
        // Any other status leaves the buttons as they were.
        if (status is not (TeamQuestStatus.Ongoing or TeamQuestStatus.Success or TeamQuestStatus.Fail))
        {
            return;
        }

        // Exactly one of the three shows. Without tries left the confirm button stays visible but
        // cannot be pressed.
        _confirmBtn?.Node.Active = status == TeamQuestStatus.Ongoing;
        _confirmBtn?.Interactable = hasTries;
        _getRewardBtn?.Node.Active = status == TeamQuestStatus.Success;
        _cancelBtn?.Node.Active = status == TeamQuestStatus.Fail;
    }

    private void Settle(Action<DProcTeam> onSettled)
    {
        var request = new UProcTeam { TeamId = _questData.team_id, QuestId = _questData.quest_id };
        OrvantaMessageMgr.RequestProcTeam(request, reply =>
        {
            // The reply may come after the panel has been destroyed, and the callbacks must not
            // run then.
            if (reply.Succeeded && this.IsAlive())
            {
                onSettled(reply);
            }
        });
    }
}
