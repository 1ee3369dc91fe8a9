using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// Building the stage: its scene objects, monsters and heroes.
public partial class QuestBattle
{
    public const int BossSlot = 6;

    /// <summary>Heroes wait this far from the field and each other, so their cameras see nothing else.</summary>
    private const float HeroSpacing = 333;

    private bool NeedsTeamSelection => args.stageNum == 0 && !args.initDone;

    /// <summary>Whether the saved team goes into battle without being confirmed.</summary>
    protected virtual bool StartsUnasked => false;

    /// <summary>
    /// A team quest waits for its heroes and monster effects with the curtain still down, lifts it once the selection
    /// is ready, and always has its knights confirmed.
    /// </summary>
    protected virtual bool SetsUpBeforeTheCurtain => false;

    public virtual Routine BuildSceneByTable()
    {
        LogBuildStep("Start Build Scene");
        mainCamera.Enabled = false;
        PlayBgm();

        // The remembered party is built beside the scenery and the monsters. Each knight takes the block effect
        // along, so that comes first.
        yield return Wait.For(Effects.PreloadEssentialEffect());
        TaskHandle party = Run(selectionUIRef.SetupSavedAvatar());
        yield return Wait.For(BuildUnits(sceneTable[sceneID]));

        LogBuildStep("Load Others");
        yield return Wait.For(battleUIRef.Init());
        if (SetsUpBeforeTheCurtain)
        {
            yield return Wait.For(PreloadAvatar(waitsForModels: true));
            yield return Wait.For(Effects.PreloadAllMonsterEffect(monsterIdList));
        }
        else
        {
            Run(PreloadAvatar());
            Run(Effects.PreloadAllMonsterEffect(monsterIdList));
            BattleManager.LogStep("Load Monster Effect");
            if (NeedsTeamSelection)
            {
                mainCamera.Enabled = true;
                OrvantaUIRoot.instance.SetLoadingUI(false, true);
            }
        }

        // What follows the party is a task of its own, polled after the party's, so that it begins in the frame that
        // the last knight stands in and not a frame later, after that frame's picture, the first of the battle.
        yield return Run(AfterParty(party));
    }

    private Routine AfterParty(TaskHandle party)
    {
        yield return Wait.For(PreloadSavedTeam(party));
        Run(BattleManager.LoadHidden<BattleResultUI>(screen =>
        {
            resultUIRef = screen;
            screen.Init(this);
        }));
        BeginStage();
    }

    public void PlayBgm() => AudioManager.instance.PlayBgm(sceneTable[sceneID].bgm_id);

    public virtual Routine EnemySetup(int posIndex, int id, bool isBoss)
    {
        if (id == 0)
        {
            yield break;
        }

        var row = monsterTable[id];
        if (isBoss)
        {
            LoadBossEffect(BattleAsset.BossEntrance(row.tex_id), effect => bossActiveEffect = effect);
            LoadBossEffect(BattleAsset.BossDeath(row.tex_id), effect => bossDeadEffect = effect);
        }

        Node? model = null;
        Node slot = isBoss ? Stage.EnemyBossPos : Stage.EnemyPos[posIndex];
        yield return Wait.For(
            LoadStageAsset(BattleAsset.Monsters, row.tex_id, template => model = Spawn(template, slot)));
        if (model?.GetInChildren<CharacterMonster>() is not { } monster)
        {
            // A summons that fails costs nothing, but a stage cannot begin without its monsters.
            if (IsBattleStart)
            {
                enemyTotalCount--;
            }
            else
            {
                AbandonLoading();
            }

            yield break;
        }

        bossInstance = isBoss ? model : bossInstance;
        monsterIdList.Add(id);
        monster.Setup(row, posIndex, isBoss);
        AddBuff(monster, row.buff_id, monster, true, 0);
        monster.HP = monster.originalStat.MaxHp;
        characList.Add(monster);

        var collider = monster.Node.Require<BoxCollider>();
        collider.Enabled = true;
        monster.Tapped.AddListener(() => MonsterClicker(collider));
    }

    public Routine SceneObjSetup(int posIndex, int id)
    {
        if (id == 0)
        {
            yield break;
        }

        var row = monsterTable[id];
        Node? model = null;
        yield return Wait.For(LoadStageAsset(
            BattleAsset.SceneObjects, row.tex_id, template => model = Spawn(template, Stage.SceneObjPos[posIndex])));
        if (model?.GetInChildren<CharacterUnit>() is { } sceneObject)
        {
            monsterIdList.Add(id);
            sceneObject.Setup(row, posIndex);
            sceneList.Add(sceneObject);
            destroyFieldsLocal.TryAdd(DropKey.OfObject(posIndex, args.stageNum), false);
        }
    }

    /// <summary>Places the heroes, taking over those that came from the previous stage.</summary>
    /// <param name="waitsForModels">Ends only when every hero's model is in.</param>
    public Routine PreloadAvatar(bool waitsForModels = false)
    {
        List<TaskHandle> loads = [];
        foreach (int heroId in battleUIRef.staffSeqDic.Keys)
        {
            if (args.staffDic.GetValueOrDefault(heroId) is { IsDestroyed: false } carried)
            {
                PlaceHero(heroId, carried);
                continue;
            }

            string modelName = BattleAsset.FamilyOf(heroTable[heroId].tex_id);
            loads.Add(Run(LoadAsset(
                BattleAsset.Heroes, modelName, template => PlaceHero(heroId, template.Instantiate(Node)))));
        }

        yield return Wait.Frame;
        if (waitsForModels)
        {
            yield return Wait.Until(() => loads.TrueForAll(load => !load.IsRunning));
        }
    }

    /// <summary>A team quest builds its stage without the step lines in the log.</summary>
    private void LogBuildStep(string step)
    {
        if (!SetsUpBeforeTheCurtain)
        {
            BattleManager.LogStep(step);
        }
    }

    private Routine BuildUnits(Entity_Scene.Param scene)
    {
        LogBuildStep("Load Scene Objs");
        foreach (var (slot, id) in scene.ObjectIds.Index())
        {
            yield return Wait.For(SceneObjSetup(slot, id));
        }

        LogBuildStep("Load Monsters");
        foreach (var (slot, id) in scene.MonsterIds.Take(BossSlot).Index())
        {
            yield return Wait.For(EnemySetup(slot, id, false));
        }

        yield return Wait.For(EnemySetup(BossSlot, scene.monster_id_boss, true));
    }

    private Routine PreloadSavedTeam(TaskHandle party)
    {
        yield return Wait.For(party);
        BattlePrefetch.Release();
        LogBuildStep("Load SavedAvatar");
        battleUIRef.UpdateStageInfo();
        isAfterIntro = true;
        yield return Wait.Until(() =>
            preloadedAvatarCount >= selectionUIRef.selectList.Count || knightsBeingBuilt == 0);
        selectionUIRef.SetLoading(false);
    }

    private void BeginStage()
    {
        if (!NeedsTeamSelection)
        {
            Run(DirectStart());
            return;
        }

        if (SetsUpBeforeTheCurtain)
        {
            // The player always confirms a team quest's knights: no guide, no start unasked.
            mainCamera.Enabled = true;
            OrvantaUIRoot.instance.SetLoadingUI(false, true, () => Run(InformRoleSelection()));
            return;
        }

        Run(InformRoleSelection());
        Run(CheckBattleGuide());
        if (StartsUnasked)
        {
            groupList = selectionUIRef.selectList;
            StartMainBattle();
        }
    }

    private void LoadBossEffect(string effectName, Action<Node> keep) =>
        Run(LoadAsset(BattleAsset.Effects, effectName, template => keep(Spawn(template, Stage.EnemyBossPos, false))));

    private void PlaceHero(int heroId, Node model)
    {
        staffLocalDic[heroId] = model;
        model.SetParent(Node);
        model.LocalPosition = new Vector3(HeroSpacing * staffLocalDic.Count);
        if (model.GetInChildren<CharacterMain>(includeInactive: true) is { } hero)
        {
            hero.ObjType = UnitKind.Knight;
            hero.originalStat = new Stats();
            hero.buffedStat = new Stats();
        }
    }
}
