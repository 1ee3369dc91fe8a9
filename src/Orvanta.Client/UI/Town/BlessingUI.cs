/*
 * Shows an NPC's line with the buff it offers, and asks the server for that buff on a tap. Setup
 * looks up the buff and switches the button off if the player already holds it; OnClickGetBtn
 * sends the request, then shows what was gained and tells the opener.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>An NPC's offer of a blessing: a buff that the server grants until a deadline.</summary>
public sealed class BlessingUI : NpcOfferUI
{
    public const string ASSET_NAME = "BlessingUI";

    [Authored] private Label textMessage = null!;
    [Authored] private Label textContent = null!;
    [Authored] private Button btnGet = null!;

    private Entity_Npc.Param npcParam = null!;
    private Entity_Buff.Param? buffParam;
    private Action? onGet;

    public void Setup(Entity_Npc.Param param, Action? onGet = null, Action? onClose = null)
    {
        EventManager.Send(EventID.SetSceneUI, SceneUI.BlessingUI);
        (npcParam, this.onGet) = (param, onGet);
        textMessage.Text = OrvantaTable.Dialog.LineOf(param.dialog_id_1);
        // Must be set before SetupBuffDeadline, which looks for this id among the buffs held.
        buffParam = OrvantaTable.Buff.Get(param.p_1);
        textContent.Text = buffParam?.tip_content ?? "";
        SetupBuffDeadline();
        FadeIn(onClose);
    }

    /// <summary>Switches the button off while the blessing is in force; one with deadline 0 never ends.</summary>
    public void SetupBuffDeadline()
    {
        // Only switches the button off: a buff that is not held, or whose deadline has passed,
        // leaves the button as it was.
        if (PlayerData.instance.ListNpcBuff.Find(held => held.buff_id == buffParam?.id) is { } held
            && (held.deadline == 0 || OrvantaTime.Now < held.deadline))
        {
            btnGet.Interactable = false;
        }
    }

    public void OnClickGetBtn()
    {
        // Noted before the request, so that comparing with the list after the reply gives the new
        // buffs: with 3 held before and 3 and 8 after, the tip shows 8. A buff that was already
        // listed does not count as gained.
        var before = PlayerData.instance.ListNpcBuff.ConvertAll(static held => held.buff_id);
        OrvantaMessageMgr.RequestGetNpcBuff(new UGetNpcBuff { Npc_Id = npcParam.id }, reply =>
        {
            // Comes before the success check, so a refusal refreshes the button as well.
            SetupBuffDeadline();
            if (!reply.Succeeded)
            {
                return;
            }

            var gained = PlayerData.instance.ListNpcBuff.FindAll(held => !before.Contains(held.buff_id));
            LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(gained));
            GetUI<MainUI>()?.UpdateAddIcon();
            onGet?.Invoke();
        });
    }
}
