/*
 * Takes the chosen party from the confirm button into battle. OnConfirmClick checks the party and
 * either refuses it, asks about a short one or goes straight to ConfirmStartBattle. That method
 * asks the server to spend one of the quest's attempts, and only a successful reply in
 * OnCountSpent stores the party and starts the battle.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// From the confirm button to the start of the battle.
public sealed partial class RoleSelectionUI
{
    private const int ShortHandedMessage = 1224;
    private const int SameSuitMessage = 1296;
    private const int CountErrorMessage = 1435;

    /// <summary>After this quest, and until recruiting opens, a short party is all that a player can have.</summary>
    private const int LastRemindedQuest = 2010;

    private bool confirmLock;

    /// <summary>
    /// With the recruit lock at quest 2050, an uncleared quest 2030 gives true, while quest 2060 or
    /// a cleared 2030 gives false. A missing lock counts as 0 and gives false.
    /// </summary>
    private bool CannotRecruitYet => Quest.id > LastRemindedQuest
        && ProgressLock.instance.Ids.GetValueOrDefault(ProgressLockType.Recruit) >= Quest.id
        && !Player.RecordData.MainStory.complete.ContainsKey(Quest.id);

    private void OnConfirmClick()
    {
        // Five chosen members of whom two wear the same suit count as four suits, and four is less
        // than five, so the party is refused.
        int suits = UnSortedAll.Where(member => selectList.Contains(member.Uid))
            .DistinctBy(member => member.SuitKey).Count();
        if (!IsOpeningQuest && suits < selectList.Count)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, SameSuitMessage);
        }
        else if (IsOpeningQuest || IsFull || CannotRecruitYet)
        {
            ConfirmStartBattle();
        }
        else
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, ShortHandedMessage, ConfirmStartBattle);
        }
    }

    private void ConfirmStartBattle()
    {
        // The check sits here because the message box also leads to this method. confirmLock is
        // set once an attempt has been spent, so a later confirm cannot spend another.
        if (confirmLock || (PartyMemory.NeedsOwnKnight(Quest) && !selectList.Contains(Player.Uid)))
        {
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestMinusQuestCount(new UMinusQuestCount { QuestId = Quest.id }, OnCountSpent);
    }

    private void OnCountSpent(DMinusQuestCount reply)
    {
        OrvantaUIRoot.instance.SetConnectingUI(false);
        if (reply.Succeeded && !IsDestroyed)
        {
            // Input is shut off before the party is stored and handed over, and StartMainBattle
            // comes last because the battle needs groupList filled.
            confirmLock = true;
            uiCanvasGroup.Interactable = false;
            PartyMemory.Store(Quest, selectList);
            battleMainRef.groupList = selectList;
            battleMainRef.StartMainBattle();
        }
        else if (!reply.Succeeded)
        {
            bool isLimit = reply.ReturnCode == EReturnCode.QUEST_COUNT_LIMIT;
            OrvantaUIRoot.instance.ShowMsgBox(false, isLimit ? NetworkMessage.NoQuestAttempts : CountErrorMessage);
        }
    }
}
