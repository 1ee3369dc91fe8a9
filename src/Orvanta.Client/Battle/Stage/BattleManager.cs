/*
 * Starts a battle scene and stands between the running battle and the rest of the game. StartLoad
 * claims the static running field, stores the arguments and asks for the quest table.
 * OnQuestTableLoaded then creates the battle for the quest's type, and StartLoadBattle hands it
 * the arguments and starts the loads. Until that callback questBattle is null. Assets and avatars
 * are recorded in a container that outlives scene changes, until UnloadAllAsset empties and
 * destroys it.
 */
using Orvanta.Client.Avatar;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

/// <summary>
/// The script of a battle scene: holds the stage's slots and anchors, adds the battle of the quest's mode, loads its
/// screens and keeps the record of what has to be released when the battle is left.
/// </summary>
public sealed partial class BattleManager : OrvantaSceneBase
{
    private const int ThirdTownSceneId = 103;
    private const int CountdownCondition = 1;
    private const float SideCameraDepth = -1000;

    /// <summary>
    /// Scenes that are not remembered as the town to return to.
    /// </summary>
    private static readonly string[] Halls = ["s003", "s022", "s023", "s024"];
    /// <summary>
    /// The one live battle scene: set in StartLoad, given up in OnDestroyed.
    /// </summary>
    private static BattleManager? running;

    private readonly List<BulletMsg> bulletMsgList = [];
    private BattleMainArgs args = new();
    private QuestBattle questBattle = null!;
    private BattleResourceContainer? container;
    private bool isCancelLayerHide, isCheatMode, isForceGuide;

    /// <summary>
    /// Logs a warning and gives null when no battle scene is alive, so callers must check the
    /// result.
    /// </summary>
    public static BattleManager? instance
    {
        get
        {
            if (!running.IsAlive())
            {
                Log.Warning("Not in any type of battle");
                return null;
            }

            return running;
        }
    }

    /// <summary>
    /// Whether a battle scene runs, for the town's screens, which ask at every turn: unlike <see cref="instance"/>, the
    /// answer no is nothing to warn of.
    /// </summary>
    public static bool IsBattleRunning => running.IsAlive();

    /// <summary>The battle of the current scene, if it is a battle's.</summary>
    public static QuestBattle? RunningBattle => running.IsAlive() ? running.questBattle : null;

    /// <summary>
    /// Null until the quest table has arrived and a battle was made from it.
    /// </summary>
    public QuestBattle GetQuestBattle => questBattle;

    /// <summary>
    /// Looks the container up again when the held one is gone, as after UnloadAllAsset, so
    /// recording can go on with a fresh one.
    /// </summary>
    private BattleResourceContainer Container =>
        container.IsAlive() ? container : container = BattleResourceContainer.FindOrCreate();

    /// <summary>Writes how far the loading of a stage has got, and when.</summary>
    public static void LogStep(string step) => Log.Info($">>>>>> {step} <<<<<<  CurTime: {Time.RealElapsed:0.###}");

    /// <summary>Null for a mode that is not open yet.</summary>
    public static QuestBattle? CreateBattle(Entity_Quest.Param quest) => (QuestType)quest.type switch
    {
        QuestType.MAIN => new StoryBattle(),
        QuestType.RAID or QuestType.MAIN_Talk => new QuestBattle(),
        QuestType.Team => new CooperationBattle(),
        QuestType.Guild => new GuildCoopBattle(),
        QuestType.CHALLENGE => new ChallengeBattle(),
        QuestType.PVP => new PVPBattle(),
        _ when quest.conditions_id == CountdownCondition => new CountdownQuestBattle(),
        QuestType.ISLAND => new QuestBattle(),
        _ => new BranchBattle(),
    };

    public override void Enter(ILoadSceneArgs? args)
    {
        container = BattleResourceContainer.FindOrCreate();
        FixedTurnOffUIs();
    }

    public override Routine StartLoad(ILoadSceneArgs? sceneArgs)
    {
        LogStep("Battle Enter");
        // A second battle scene removes itself while another is alive, before it touches the
        // running field or loads anything.
        if (running.IsAlive() && running != this)
        {
            Node.Destroy();
            yield break;
        }

        running = this;
        // Has to be set before the table is asked for, since the callback reads the quest's id
        // from it. Arguments of another kind are replaced by default ones.
        args = sceneArgs as BattleMainArgs ?? new BattleMainArgs();
        BuildSideCamera();
        TableManager.instance.LoadTable<Entity_Quest>(Entity_Quest.ASSET_NAME, OnQuestTableLoaded);
        yield return Wait.Frame;
    }

    public override void Leave()
    {
        AudioManager.instance.PlayBgm(BgmName.NONE);
        // The scene may be left before the table has come, when there is no battle yet.
        QuestBattle.CloseAndUnload(questBattle?.selectionUIRef);
    }

    public void AddAssetData(string bundle, string asset) => Container.AddAssetData(bundle, asset);

    public void AddAvatarList(OrvantaAvatar avatar) => Container.AddAvatarData(avatar);

    /// <summary>
    /// Gives back one record of the asset, matched without regard to case; an asset that was not
    /// recorded is left loaded.
    /// </summary>
    public void UnloadCertainAsset(string bundle, string asset) => Container.UnloadCertainAsset(bundle, asset);

    /// <summary>
    /// Destroys the container along with its records, so a later call to Container finds or makes
    /// another.
    /// </summary>
    public void UnloadAllAsset()
    {
        Container.UnloadAllAsset();
        Container.Node.Destroy();
    }

    public void SaveToBulletMsgPool(BulletMsg message) => bulletMsgList.Add(message);

    /// <summary>
    /// Sends the gathered messages as one list and then empties it, so that none goes out twice.
    /// With nothing gathered, no request is made.
    /// </summary>
    public void SendDanmukuToServer()
    {
        if (bulletMsgList.Count > 0)
        {
            OrvantaMessageMgr.RequestSendBullet(new USendBullet { BulletList = Json.Write(bulletMsgList) });
            bulletMsgList.Clear();
        }
    }

    // A developer's switches, for a hot-fix script or a debugger.
    public void DisableSkillLayerTransfer() => isCancelLayerHide = true;

    public void StartCheatMode() => isCheatMode = true;

    public void StartForceGuide() => isForceGuide = true;

    /// <summary>
    /// The switch counts only while there is a live battle, as do the two below.
    /// </summary>
    public bool IsDisableSkillLayerTransfer() => isCancelLayerHide && questBattle.IsAlive();

    public bool IsCheatMode() => isCheatMode && questBattle.IsAlive();

    public bool IsForceGuide() => isForceGuide && questBattle.IsAlive();

    public void DirectKillAllEnemy() => questBattle?.KillCurEnemies();

    public void DebugCameraAnchor(int index, bool isSliding) =>
        questBattle?.Run(questBattle.Cameras.DebugCameraAnchor(index, isSliding));

    protected override void OnDestroyed()
    {
        // The opening battle's companions stood in for the player's friends.
        if (args.questId == QuestBattle.OpeningQuestId)
        {
            OrvantaMessageMgr.RequestFriendList(new UGetFriendList());
        }

        base.OnDestroyed();
        // Only the scene that holds the field clears it: a duplicate destroyed by StartLoad must
        // leave the running battle in place.
        running = running == this ? null : running;
    }

    /// <summary>
    /// Runs on entering and again once the loads have been started, so a main UI opened in between
    /// is hidden too. Without one it does nothing.
    /// </summary>
    private static void FixedTurnOffUIs()
    {
        if (UICanvasBase.GetUI<MainUI>() is { } hub)
        {
            hub.Close();
            hub.Node.Active = false;
            Log.Warning("::Battle Start:: --> Force Set Main UI Off!!");
        }
    }

    /// <summary>It is behind every other camera, so it is seen only while none of them is on.</summary>
    private void BuildSideCamera() => Node.Create("sideCamera", AerialViewCameraAnchor).Add(new Camera
    {
        FieldOfView = QuestBattle.FieldOfView,
        NearClip = MainCamera.NearClip,
        FarClip = MainCamera.FarClip,
        CullingMask = MainCamera.CullingMask,
        BackgroundColor = MainCamera.BackgroundColor,
        Clear = CameraClear.Color,
        Depth = SideCameraDepth,
        TakesTaps = false,
    });

    private void OnQuestTableLoaded(string tableName, Entity_Quest? table)
    {
        // A table that failed to load or a quest without a row ends here. What was recorded is
        // released before the return to the previous scene, and questBattle stays null.
        if (table?.Get(args.questId) is not { } quest || CreateBattle(quest) is not { } battle)
        {
            Log.Error($"Quest {args.questId} has no battle that can be started.");
            UnloadAllAsset();
            QuestBattle.ReturnToPreviousScene(args);
            return;
        }

        // The battle must be in its field first, because the steps below work on it.
        questBattle = Node.Add(battle);
        StartLoadBattle();
        RememberReturnTown(quest);
        RegisterSceneObjects(quest);
    }

    private void StartLoadBattle()
    {
        LogStep("Set QuestBattle");
        // Stage, arguments and counters are handed over before InitSetting and the loads, so that
        // both find the battle filled in.
        questBattle.Stage = this;
        questBattle.args = args;
        questBattle.CurRound = args.curRound;
        questBattle.StrategySkillFieldCount = args.skillFieldCount;
        if (platformAnimator is not null && platformAnimatorController is not null)
        {
            platformAnimator.Controller = platformAnimatorController;
        }

        questBattle.InitSetting();
        RunBound(LoadAllUI());
        // Runs beside the screens, and LoadAllUI does not wait for it, so PreviewCamRef may still
        // be null when the scene is being built.
        RunBound(LoadPreviewCam());
        FixedTurnOffUIs();
    }

    /// <summary>The quest that opens the third town leads there the first time that it is played.</summary>
    private void RememberReturnTown(Entity_Quest.Param quest)
    {
        if (quest.enable_sence != ThirdTownSceneId || !ProgressLock.instance.IsOpen(ProgressLockType.Town3))
        {
            return;
        }

        // No entry among the completed quests means a first time: the third town then replaces the
        // scene the player came from. On a replay that scene is kept.
        if (!PlayerData.instance.RecordData.MainStory.complete.ContainsKey(quest.id))
        {
            args.previousSceneName = OrvantaTable.Scene[ThirdTownSceneId].scene_name;
            OrvantaSceneManager.instance.CurrentTownName = args.previousSceneName;
        }

        // With an empty name or a hall the saved town stays as it was.
        if (args.previousSceneName != "" && !Halls.Contains(args.previousSceneName))
        {
            Prefs.SetString(Entrance.ORVANTA_CURRENT_TOWN, args.previousSceneName);
        }
    }

    /// <summary>
    /// Enters each object of the quest's stages with the value false. Positions are numbered before
    /// the zeros are dropped, so gaps do not shift the keys: with scene ids 7, 0, 9 the last stage
    /// keeps index 2, and objects 0, 5 in it give a single key, for slot 1.
    /// </summary>
    private void RegisterSceneObjects(Entity_Quest.Param quest) => questBattle.destroyFieldsLocal = (
        from stage in quest.GetSceneIds().Index()
        where stage.Item != 0
        from slot in OrvantaTable.Scene[stage.Item].ObjectIds.Index()
        where slot.Item != 0
        select DropKey.OfObject(slot.Index, stage.Index)).ToDictionary(key => key, _ => false);
}
