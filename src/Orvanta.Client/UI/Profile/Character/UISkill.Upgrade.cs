/*
 * Sends the upgrade request for the selected skill and plays the results when the reply comes.
 * OnUpgraded compares old and new data, redraws the page through Redraw, closes the box and clears
 * the prompt if nothing more can be raised. It then starts two timed routines, one for the icon
 * and one for the sword's rank. The selected slot, the skill list and the last shown rank are
 * state shared with the rest of the page.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Raising the chosen skill, and the flashes that follow: the icon's, the sword's, and the offer to take a newly learned
// skill into battle.
public sealed partial class UISkill
{
    private const int SkillFlag = 5;
    private const int NewSkillMessage = 467;
    private const float LevelUpSeconds = 1.2f;
    private const float RankUpSeconds = 1;
    private const string LevelUpSound = "sound009";

    /// <summary>
    /// Slots are counted from 0 on the page but from 1 in the key, so slot 0 asks for key 1.
    /// </summary>
    public void UpgradeSkill() => OrvantaMessageMgr.RequestSkillUpgrade(
        new USkillUpgrade { SkillId = SkillRules.SlotKey(_selectIndex + 1) }, OnUpgraded);

    private void OnUpgraded(DSkillUpgrade reply)
    {
        if (IsDestroyed)
        {
            return;
        }

        // Must be worked out before Redraw, which replaces _skillDataList with the current skills.
        // A skill counts as new when it goes from level 0 to 1; from 1 to 2 it does not.
        bool isNewSkill = _skillDataList.ElementAtOrDefault(_selectIndex)?.level == 0 &&
                          CurrentSkills.ElementAtOrDefault(_selectIndex)?.level == 1;
        Redraw();
        CloseUpgradeMsgBox();
        if (!KnightLearning.CanUpgradeSkill())
        {
            PromptCacheMgr.Instance.SetPrompt(PromptSet.Character_Learning, false, SkillFlag);
            PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Character_Page, null, Vector3.Zero, SkillFlag);
        }

        Tasks.Run(PlayLevelUpEfx(isNewSkill));
        if (SwordCam is { } camera)
        {
            camera.PlayLevelUpEfx();
            int rank = UISwordCam.GetRank();
            // The sword's effect plays only when the rank goes above the one last shown, and
            // storing the new rank keeps the next upgrade from repeating it.
            if (rank > _swordRank)
            {
                _swordRank = rank;
                Tasks.Run(PlaySwordRankUpEfx());
            }
        }

        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, LevelUpSound);
    }

    private Routine PlayLevelUpEfx(bool isNewSkill)
    {
        // Input is off while the flash plays and must come back on at the end of the routine. For
        // a new skill the message box is raised before that.
        OrvantaUIRoot.instance.SetEventSystem(false);
        _iconLevelUpEfx?.Play();
        yield return Wait.Seconds(LevelUpSeconds);
        if (isNewSkill)
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, NewSkillMessage, OpenBattleSkills);
        }

        OrvantaUIRoot.instance.SetEventSystem(true);
    }

    private Routine PlaySwordRankUpEfx()
    {
        _rankUpEfx?.Play();
        yield return Wait.Seconds(RankUpSeconds);
        // The camera is looked up again after the wait, since it may be gone by then.
        SwordCam?.RankUp();
    }

    /// <summary>The knight's screen closes as the hall of chivalry opens at its battle skills, loaded first if need be.</summary>
    private static void OpenBattleSkills()
    {
        // Read before the event is sent, so that it tells whether the hall's UI existed
        // beforehand. If it did, the event alone is enough; if not, Show is called as well.
        bool loaded = UICanvasBase.GetUI<ChivalryUI>() is not null;
        EventManager.Send(EventID.SetSceneUI, SceneUI.Chivalry, ChivalryUI.SideLayout.Skill);
        if (!loaded)
        {
            ChivalryUI.Show(SceneUI.Chivalry, ChivalryUI.SideLayout.Skill);
        }
    }
}
