/*
 * Shows whether the player may fight the guild boss and carries out the fight or the purchase of
 * an attempt. Refresh gathers the guild record, the player's own member entry and the quest
 * counts, has StateOf turn them into a PanelState, and applies that to the labels and buttons.
 * Both server requests call Refresh again from their replies while the panel is alive, so the
 * display follows the shared player data and not a count kept here. A successful start passes
 * through the loading screen into the battle scene and unloads the lobby.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The guild boss's quest panel: the attempts left today with the button that buys another, what the boss's fall
/// leaves open, and the start of the battle, in which each member's damage adds to the guild's.
/// </summary>
public sealed class GuildQuestInfo : UIQuestInfo
{
    private const int ConfirmMessage = 166;
    private const int NewMemberMessage = 1441;
    private const int OneMoreMessage = 1442;
    private const int BuyMessage = 504;

    private static readonly Color Red = new(242 / 255f, 53 / 255f, 53 / 255f, 1);

    /// <summary>
    /// Return codes that have a message of their own, shared by the start and the purchase. A code
    /// that is not listed brings up no message from this table.
    /// </summary>
    private static readonly Dictionary<EReturnCode, int> Refusals = new()
    {
        [EReturnCode.JOIN_GUILD_NOTYET] = 519,
        [EReturnCode.GUILD_QUEST_COMPLETED] = 1388,
        [EReturnCode.GUILD_QUEST_BUYCOUNT_LIMIT] = 1389,
        [EReturnCode.GUILD_QUEST_LIMIT] = 503,
        [EReturnCode.JOIN_CDTIME_ERROR] = 505,
    };

    /// <summary>
    /// The quest last given to Set; Current takes the allowance and the key of the used count from
    /// it, and counts both as zero while it is null.
    /// </summary>
    private Entity_Quest.Param? questDataCache;

    [Authored] private Label countText = null!;
    [Authored] private Node countHeading = null!;
    [Authored] private OrvantaButton resetBtn = null!;

    /// <summary>Attempts allowed, used and bought today.</summary>
    public readonly record struct Attempts(int Allowed, int Used, int Bought)
    {
        /// <summary>
        /// Bought attempts add to the allowance: 2 allowed, 1 bought and 3 used leave 0.
        /// </summary>
        public int Remaining => Bought + Allowed - Used;

        /// <summary>
        /// The second figure is the allowance alone, so bought attempts can lift the first above
        /// it: 2 allowed, 1 bought and none used reads "3/2".
        /// </summary>
        public override string ToString() => $"{Remaining}/{Allowed}";
    }

    /// <summary>What the panel shows and allows while the boss lives, and once it has fallen.</summary>
    public readonly record struct PanelState(string Count, bool Red, bool BuyShown, bool CanStart);

    public static int BuyPrice(int bought) => GuildTerms.AttemptPrice(OrvantaTable.Parameter, bought);

    /// <summary>
    /// Decides the panel from its arguments, reading only the message table besides, so the rules
    /// can be followed without the screen. The buy button is offered only while the boss lives.
    /// </summary>
    public static PanelState StateOf(Attempts attempts, bool bossDefeated, int chase)
    {
        if (!bossDefeated)
        {
            // With 2 allowed, 1 bought and 3 used, none is true: "0/2" in red, the buy button
            // shown and no start. One attempt fewer used gives "1/2" in white, with the start
            // allowed.
            var none = attempts.Remaining < 1;
            return new PanelState(attempts.ToString(), none, none, !none);
        }

        // After the boss has fallen, a message replaces the count for a member who has not fought
        // today or whose chase is not 0. Chase 1 gets the newcomer text and cannot start; no
        // attempts used with chase 0, or any other nonzero chase, gets the one-more text and can.
        if (attempts.Used < 1 || chase != 0)
        {
            var newcomer = chase == 1;
            var text = OrvantaTable.Message.GetString(newcomer ? NewMemberMessage : OneMoreMessage) ?? "";
            return new PanelState(text, true, false, !newcomer);
        }

        // The boss is down, the member has fought and chase is 0: the count stays in red, with
        // neither a purchase nor a start, even if attempts remain.
        return new PanelState(attempts.ToString(), true, false, false);
    }

    public override void Set(int questId, Action? onEndConfirm, Action? onCancel)
    {
        // Has to come before Refresh, which reads the quest's allowance and id through this field.
        questDataCache = OrvantaTable.Quest[questId];
        Refresh();
        base.Set(questId, onEndConfirm, onCancel);
    }

    public override void OnClickConfirm(Action? onFinish) =>
        OrvantaUIRoot.instance.ShowMsgBox(true, ConfirmMessage, () => OnGoBattle(onFinish));

    /// <summary>
    /// Starts the battle. The fight button takes no second tap while the start is on its way, which the server would
    /// refuse; a refusal gives it back as the attempts left say.
    /// </summary>
    public override void OnGoBattle(Action? onFinish)
    {
        // Quest and boss state are taken at the tap, so the reply works with what held when the
        // request was sent, even if the panel or the guild record changes meanwhile.
        var quest = _param;
        var alive = (PlayerData.instance.MyGuildInfo?.bossData.dead_time ?? 0) < 1;
        SetConfirmBtn(false);
        OrvantaMessageMgr.RequestStartGuild(new UStartGuildTeam(), reply =>
        {
            if (!reply.Succeeded && this.IsAlive())
            {
                // Goes through StateOf instead of simply enabling the button, so a start that the
                // current data rules out stays disabled.
                Refresh();
            }

            if (Refusals.TryGetValue(reply.ReturnCode, out var message))
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, message);
                return;
            }

            if (reply.Succeeded)
            {
                OrvantaUIRoot.instance.SetLoadingUI(true, true, () =>
                {
                    // The guild's total damage goes into the battle only if the boss was alive at
                    // the tap; otherwise the battle gets 0.
                    EnterBattle(quest, alive ? reply.TotalDamage : 0);
                    UICanvasBase.GetUI<GuildLobbyUI>()?.Unload();
                    onFinish?.Invoke();
                });
            }
        });
    }

    public void SetConfirmBtn(bool interactable) => _confirmBtn?.Interactable = interactable;

    public void OnClickBuyCountBtn()
    {
        var price = BuyPrice(PlayerData.instance.MyGuildInfo?.questBuyCount ?? 0);
        // The price is only quoted in the question; Buy sends no amount with its request.
        OrvantaUIRoot.instance.ShowMsgBox(true, Buy, null, BuyMessage, price);
    }

    private static void EnterBattle(Entity_Quest.Param quest, int totalDamage)
    {
        var args = new BattleMainArgs
        {
            questId = quest.id,
            sceneId = quest.GetSceneIds(),
            stageNum = 0,
            previousSceneName = OrvantaSceneManager.instance.CurrentSceneName,
            previousSceneSetting = GuildLobbyUI.ASSET_NAME,
            totalCoOpDamage = totalDamage,
        };
        OrvantaSceneManager.instance.LoadScene(OrvantaTable.Scene[quest.scene_id_01].scene_name, args);
    }

    /// <summary>
    /// A missing guild record or a quest without an entry in the counts reads as zero, so this can
    /// be called before either has arrived.
    /// </summary>
    private Attempts Current()
    {
        var guild = PlayerData.instance.MyGuildInfo;
        var questId = questDataCache?.id ?? 0;
        return new Attempts(questDataCache?.count ?? 0,
            PlayerData.instance.GuildQuestCount.GetValueOrDefault(questId), guild?.questBuyCount ?? 0);
    }

    private void Refresh()
    {
        var guild = PlayerData.instance.MyGuildInfo;
        var own = guild?.memberList.Find(member => member.user_id == PlayerData.instance.Uid);
        var attempts = Current();
        // A dead_time of 1 or more means that the boss has fallen. A player not found in the
        // member list counts as chase 0.
        var state = StateOf(attempts, (guild?.bossData.dead_time ?? 0) >= 1, own?.chase ?? 0);
        countText.Text = state.Count;
        // The heading belongs to the figures, so it goes when a message stands in their place.
        countHeading.Active = state.Count == attempts.ToString();
        countText.Color = state.Red ? Red : Color.White;
        resetBtn.Node.Active = state.BuyShown;
        // The buy button and the fight button are never shown together: one is active exactly when
        // the other is not.
        _confirmBtn?.Node.Active = !state.BuyShown;
        SetConfirmBtn(state.CanStart);
    }

    private void Buy()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestBuyGuildTimes(new UBuyGuildTimes(), reply =>
        {
            // Lowered before the outcome is looked at, so success and every refusal alike release
            // the waiting indicator.
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded && this.IsAlive())
            {
                Refresh();
            }
            else if (reply.ReturnCode == EReturnCode.NOT_ENOUGH_COIN)
            {
                // Too few coins leads to the mall's deposit tab instead of a plain message, and
                // the callback handed over closes the lobby.
                OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit,
                    () => UICanvasBase.GetUI<GuildLobbyUI>()?.Close());
            }
            else if (Refusals.TryGetValue(reply.ReturnCode, out var message))
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, message);
            }
        });
    }
}
