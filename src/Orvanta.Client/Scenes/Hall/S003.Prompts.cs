using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

// The attention marks over the hall's models: new items in the chest, something to learn, a finished forging, a team
// quest waiting, the heroes' news and a free summoning.
public sealed partial class S003
{
    private const int KnowledgeFlag = 3;
    private const int SkillFlag = 5;
    private const int CraftPage = 2;

    // Each mark stands just over the top of its model. The knight stands nearest the camera, so a mark floating higher
    // over her would land on the round table's door behind her and read as a second mark of that door.
    private static readonly Vector3 ChestMarkOffset = Vector3.UnitY * 1.6f;
    private static readonly Vector3 KnightMarkOffset = Vector3.UnitY * 2.05f;
    private static readonly Vector3 SmithyMarkOffset = new(1.6f, 4, 0);
    private static readonly Vector3 BoardMarkOffset = Vector3.UnitY * 2.8f;
    private static readonly Vector3 RoundTableMarkOffset = new(-0.35f, 4, 0);
    private static readonly Vector3 GachaMarkOffset = new(0, 2, 0);

    /// <summary>The learning flags, set as the knight's screen sets them, and the mark over the knight.</summary>
    public static void UpdateCharacterPrompt()
    {
        var prompts = PromptCacheMgr.Instance;
        bool knowledge = KnightLearning.CanUpgradeKnowledge() && ProgressLock.instance.IsOpen(ProgressLockType.Knowledge);
        prompts.SetPrompt(PromptSet.Character_Learning, knowledge, KnowledgeFlag);
        prompts.SetPrompt(PromptSet.Character_Learning, KnightLearning.CanUpgradeSkill(), SkillFlag);
        prompts.UpdatePromptMark(PromptGet.Character_Out, null, KnightMarkOffset);
    }

    private void UpdateAllPrompts()
    {
        var prompts = PromptCacheMgr.Instance;
        var player = PlayerData.instance;
        prompts.UpdatePromptMark(PromptGet.Inventory_Out, InventoryAnim.Node, ChestMarkOffset);
        prompts.UpdatePromptMark(PromptGet.Character_Out, Player?.Node, KnightMarkOffset);
        UpdateCharacterPrompt();
        prompts.UpdatePromptMark(PromptGet.Smithy_Out, Smithy.Node, SmithyMarkOffset);
        ForgingTimer.Restart();

        prompts.SetPrompt(PromptSet.UIBoard_QuestAvalible, player.TeamQuest.Count > 0);
        prompts.UpdatePromptMark(PromptGet.UIBoard, CoopBattleBoard.Node, BoardMarkOffset);
        if (ProgressLock.instance.IsOpen(ProgressLockType.Hero) && player.RecordData.HeroList.Count > 0)
        {
            prompts.UpdatePromptMark(PromptGet.Hero, RoundTable.Node, RoundTableMarkOffset);
            UpdateRoundTablePrompt();
        }

        OnPlayerDataLuckyBag([Gacha.Node]);
    }

    /// <summary>New heroes, heroes ready to rank up and lines waiting raise the round table's mark.</summary>
    private static void UpdateRoundTablePrompt()
    {
        var seen = Json.Read<List<int>>(Prefs.GetString(S005.HeroNewKey, "[]")) ?? [];
        var heroes = PlayerData.instance.RecordData.HeroList;
        bool isNew = heroes.Keys.Any(group => !seen.Contains(group));
        bool canRankUp = heroes.Any(hero =>
            HeroRanks.IsRankUpReady(OrvantaTable.Hero, hero.Key, hero.Value.level, hero.Value.exp));
        var waiting = Json.Read<List<int>>(Prefs.GetString(S005.DialogListKey, "[]")) ?? [];
        bool hasDialog = !(OrvantaTime.Now < Prefs.GetInt(S005.DialogUpdateTimeKey) && waiting.Count == 0);
        var prompts = PromptCacheMgr.Instance;
        prompts.SetPrompt(PromptSet.Hero_NewHero, isNew);
        prompts.SetPrompt(PromptSet.Hero_MissionExist, canRankUp);
        prompts.SetPrompt(PromptSet.Hero_HasDialog, hasDialog);
        prompts.UpdatePromptMark(PromptGet.Hero, null, RoundTableMarkOffset);
    }

    private static void OnCraftComplete(object[] args)
    {
        PromptCacheMgr.Instance.SetPrompt(PromptSet.Smithy_HasCompleted, true, CraftPage);
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Smithy_Out, null, SmithyMarkOffset);
    }

    private void OnPlayerDataLuckyBag(object[] args) => PromptCacheMgr.Instance.UpdatePromptMark(
        PromptGet.Gacha, args is [Node place, ..] ? place : null, GachaMarkOffset);
}
