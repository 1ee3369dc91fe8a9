/*
 * Loads the screens of a battle, hands them to the QuestBattle and clears them away for a rematch.
 * LoadAllUI starts the loads side by side, and each stores its screen in a field of questBattle
 * when it arrives. Once none is running, those fields decide whether the battle goes on to build
 * its scene or gives up. The screens are hidden as they arrive.
 */
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

public sealed partial class BattleManager
{
    private const string CutInRootAsset = "BattleTalkUIRoot";

    /// <summary>
    /// Does nothing while the input is not loaded or has been destroyed. The friend and skill are
    /// set before it is shown, so it does not appear with those of the last use.
    /// </summary>
    public void OpenDanmakuInput(string friendUid, int skillId)
    {
        if (questBattle.danmakuInputRef is { IsDestroyed: false } input)
        {
            input.Set(friendUid, skillId);
            input.Node.Active = true;
        }
    }

    /// <summary>Clears the screens away for a rematch. What was loaded stays held until that battle is left.</summary>
    public void UnloadAllStuff()
    {
        questBattle.PutHudAway();
        EngineObject?[] leftovers =
        [
            questBattle.selectionUIRef, questBattle.dmgUIRef, questBattle.resultUIRef, questBattle.danmakuInputRef,
            questBattle.strategyBookRef, questBattle.guideUIRef,
        ];
        // OfType drops the screens that were not loaded, and IsAlive those already destroyed.
        foreach (var screen in leftovers.OfType<Component>().Where(screen => screen.IsAlive()))
        {
            screen.Node.Destroy();
        }

        questBattle.DestroyCutIn();
        args.transferPoolRef?.Destroy();
    }

    /// <summary>Loads a screen and keeps it hidden.</summary>
    internal static Routine LoadHidden<T>(Action<T> onLoaded)
        where T : UICanvasBase => UICanvasBase.Load<T>(typeof(T).Name, screen =>
        {
            screen.Node.Active = false;
            onLoaded(screen);
        });

    private Routine LoadAllUI()
    {
        LogStep("Start Load All UI");
        // Kept in a handle of its own because a duel has to watch this load apart from the others.
        var cutIn = RunBound(LoadCutIn());
        TaskHandle[] loads =
        [
            RunBound(LoadHidden<DamageUI>(screen => questBattle.dmgUIRef = screen)),
            RunBound(LoadHidden<RoleSelectionUI>(screen => questBattle.selectionUIRef = screen)),
            RunBound(LoadHud()),
            cutIn,
        ];
        if (questBattle is PVPBattle duel)
        {
            // The versus intro hangs under the cut-in root, and is in before the bullet-comment input is asked for.
            yield return Wait.Until(() => questBattle.talkUIRootTrans is not null || !cutIn.IsRunning);
            yield return Wait.For(duel.Show.LoadIntro());
        }

        // Left out of the loads that are waited for and of the check below: the battle can start
        // without it, and OpenDanmakuInput ignores requests until it is there.
        RunBound(LoadHidden<DanmakuInput>(screen => questBattle.danmakuInputRef = screen));
        LogStep("UI Loading Skipped & Continued");
        yield return Wait.While(() => loads.Any(load => load.IsRunning));

        // A load that has ended may still have brought nothing, so the fields are checked rather
        // than the handles. One missing screen of these four is enough to abandon the battle.
        if (questBattle is { dmgUIRef: null } or { selectionUIRef: null } or { battleUIRef: null }
            or { talkUIRef: null })
        {
            questBattle.AbandonLoading();
            yield break;
        }

        LogStep("All UI Loaded");
        questBattle.InitUI();
        questBattle.Run(questBattle.BuildSceneByTable());
    }

    /// <summary>The HUD is loaded once and kept from battle to battle.</summary>
    private Routine LoadHud()
    {
        void Take(BattleUI hud)
        {
            hud.battleType = OrvantaTable.Quest[args.questId].type;
            hud.Node.Active = false;
            questBattle.battleUIRef = hud;
        }

        // A kept HUD still carries the last battle's type and visibility, so it goes through Take
        // just as a new one does.
        if (UICanvasBase.GetUI<BattleUI>() is { } kept)
        {
            Take(kept);
            yield break;
        }

        yield return Wait.For(LoadHidden<BattleUI>(Take));
    }

    /// <summary>
    /// The root must come first, because the talk screen is instantiated under it.
    /// </summary>
    private Routine LoadCutIn()
    {
        yield return Wait.For(questBattle.LoadAsset(BattleAsset.Screens, CutInRootAsset, template =>
        {
            Node root = questBattle.talkUIRootTrans = template.Instantiate();
            root.Active = false;
            // The root has just been switched off, so the search has to include inactive nodes to
            // find its camera.
            questBattle.talkUICameraObj = root.GetInChildren<Camera>(includeInactive: true)?.Node;
        }));
        yield return Wait.For(questBattle.LoadAsset(BattleAsset.Screens, nameof(BattleTalk), template =>
        {
            Node screen = template.Instantiate(questBattle.talkUIRootTrans);
            screen.Active = false;
            questBattle.talkUIRef = screen.Require<BattleTalk>();
        }));
    }
}
