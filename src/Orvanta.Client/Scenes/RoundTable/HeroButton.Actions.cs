/*
 * Carries out the two things a tap on a seated hero can ask for: a rank-up or the waiting line.
 * Each sends a request first and changes local state only in a successful reply. ShowUpgradeUI
 * goes on to OpenRankup, and ShowDialog to OpenDialog and then AfterTheLine.
 */
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

public sealed partial class HeroButton
{
    /// <summary>Asks for the next rank; the server checks the intimacy and sends the gift of that rank.</summary>
    public void ShowUpgradeUI()
    {
        var rows = OrvantaTable.Hero.GetHeroByGroup(Group).OrderBy(row => row.level_0).ToList();
        // In level order the next rank is the following row: with levels 1, 2, 3 and the hero at
        // 2, at is 1 and next is the row of level 3. No row gives -1, which is refused like the
        // last rank.
        int at = _param is null ? -1 : rows.IndexOf(_param);
        if (at < 0 || at == rows.Count - 1)
        {
            Log.Error("[UIHeroRankup]  已達參謀親密等級上限，不應該再出現升級UI");
            return;
        }

        var next = rows[at + 1];
        OrvantaMessageMgr.RequestUpgradeNpc(new UUpgradeNpc { gift_id = next.gift_id }, reply =>
        {
            if (reply.Succeeded)
            {
                // Input stays off while the popup loads; OpenRankup turns it on as its last step.
                OrvantaUIRoot.instance.SetEventSystem(false);
                Tasks.Run(OpenRankup(next, reply.ItemInfo));
            }
        });
    }

    /// <summary>Hears the waiting line; the server raises the hero's intimacy for it.</summary>
    public void ShowDialog()
    {
        // Set leaves 0 when the row has no lines for the time of day.
        if (_dialogId <= 0)
        {
            Log.Error("<b>[HeroButton]</b>  dialogId <= 0。");
            return;
        }

        OrvantaMessageMgr.RequestUpdateNpcExp(new UUpdateNpcExp { GroupID = Group }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            IsDialog = false;
            // Saved as well as removed, since PickDialogHeroes returns the stored list until the
            // next draw and would offer the line again.
            S005.DialogHeros.Remove(Group);
            S005.SaveDialogHero(S005.DialogHeros);
            UpdateTip();
            UICanvasBase.LoadDetached<DialogUI>(DialogUI.ASSET_NAME, OpenDialog);
        });
    }

    private void OpenDialog(DialogUI screen)
    {
        screen.Open();
        float height = Node.GetInChildren<BoxCollider>(includeInactive: true)?.Bounds.Size.Y ?? TipOffset;
        // AfterTheLine undoes this when the dialog calls back.
        UIRoundTable?.HushMarks(true);
        screen.Setup(_dialogId, Node.Position + (Vector3.UnitY * height), AfterTheLine);
        if (UIRoundTable?.HeroToggles.GetValueOrDefault(Group) is { } entry)
        {
            entry.UpdateUI();
        }
    }

    private void AfterTheLine()
    {
        UIRoundTable?.HushMarks(false);
        AddDialogFinishEfect();
    }

    private Routine OpenRankup(Entity_Hero.Param next, ItemData? gift)
    {
        UIHeroRankup? popup = null;
        yield return Wait.For(UICanvasBase.Load<UIHeroRankup>(UIHeroRankup.ASSET_NAME, loaded => popup = loaded));
        // Set reads level, intimacy and flags afresh, so it must precede the two updates of the
        // round table's screen.
        if (PlayerData.instance.RecordData.HeroList.GetValueOrDefault(Group) is { } hero)
        {
            Set(hero);
        }

        UIRoundTable?.UpdateTip();
        UIRoundTable?.UpdateUI();
        popup?.Open(next, gift);
        OrvantaUIRoot.instance.SetEventSystem(true);
    }
}
