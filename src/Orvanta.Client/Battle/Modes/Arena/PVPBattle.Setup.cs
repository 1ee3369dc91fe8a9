using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// From the loaded scene to both teams standing on their slots.
public partial class PVPBattle
{
    /// <summary>
    /// Builds no monsters and shows no team selection: the player's saved team loads, the opening film plays while the
    /// opponent's team loads behind it, and the fight begins by itself.
    /// </summary>
    public override Routine BuildSceneByTable()
    {
        BattleManager.LogStep("Start Build Arena");
        mainCamera.Enabled = false;
        yield return Wait.Until(() => Stage.SceneIndex.IsAlive());
        PlayBgm();
        yield return Wait.For(Effects.PreloadEssentialEffect());
        yield return Wait.For(Effects.PreloadAllMonsterEffect(monsterIdList));
        yield return Wait.For(battleUIRef.Init());
        Run(PreloadAvatar());
        yield return Wait.For(SetupSavedAvatar());

        selectionUIRef.Node.Active = false;
        Run(InformRoleSelection());
        mainCamera.Enabled = true;
        OrvantaUIRoot.instance.SetLoadingUI(false, true);
        PlayOpeningCutScene();
        yield return Wait.For(Opponents.SetupEnemyAvatar());

        battleUIRef.UpdateStageInfo();
        if (!resultUIRef.IsAlive())
        {
            Run(BattleManager.LoadHidden<BattleResultUI>(screen =>
            {
                resultUIRef = screen;
                screen.Init(this);
            }));
        }

        Run(ProcessStartBattle());
    }

    /// <summary>The saved team, but for members who are no longer the player's friends.</summary>
    public Routine SetupSavedAvatar()
    {
        List<string> chosen = [];
        foreach (string uid in args.pvpStrategyList.Keys)
        {
            if (BattleMember.Find(uid) is not { } member)
            {
                continue;
            }

            chosen.Add(uid);
            isPreloadAvatarLoading = true;
            PreloadKnight(uid);
            _playerJobs.Add(member.Job);
        }

        AvatarLoadingCount = chosen.Count;
        yield return Wait.While(() => AvatarLoadingCount >= 1);
        groupList = chosen;
    }

    public Routine ProcessStartBattle()
    {
        StartMainBattle();
        yield break;
    }

    /// <summary>Each side stands weakest last: by buffed maximum hit points, which friendship buffs raise.</summary>
    public override Routine StartLoadKnightStage1()
    {
        SortOutPreloadData();
        SetFriendshipBuff();
        var knights = LineUp(groupList);
        var enemies = LineUp(Opponents.EnemyStrategy.Keys);
        foreach (var (position, knight) in knights.Index())
        {
            yield return Wait.For(KnightSetup(position, knight.Uid, false));
        }

        foreach (var (position, enemy) in enemies.Index())
        {
            yield return Wait.For(Opponents.EnemyKnightSetup(position, enemy.Uid, null, false));
        }

        preloadAvatarCache.Clear();
        yield return Wait.For(InitBattleData());
        args.initDone = true;
    }

    /// <summary>
    /// Both teams' skills, one after another: the knights' as in any battle, and those that the opponents carry. The
    /// arena's own start asks for none of them; this serves any other caller.
    /// </summary>
    public override Routine PreloadAllKnightEffect()
    {
        List<int> skillPoolList =
        [
            .. (from member in characList.Select(unit => unit.Member).OfType<BattleMember>()
                from slot in member.BattleData.ToIndexList().Skip(1)
                select member.SkillIdAt(slot)).Concat(Opponents.PlannedSkills()).Distinct(),
        ];
        foreach (var (position, skillId) in skillPoolList.Index().Where(entry => entry.Item > 0))
        {
            Log.Error($"[[[ Effect Load Start ]]] --> Id: {position} CurTime: {Time.RealElapsed}");
            yield return Wait.For(Effects.PreloadEffect(skillId));
            Log.Error($"[[[ Effect Load End ]]] --> Id: {position} CurTime: {Time.RealElapsed}");
        }

        skillPoolList.Clear();
        yield return Wait.Frame;
    }

    private List<CharacterMain> LineUp(IEnumerable<string> uids) =>
    [
        .. uids.Select(uid => characList.Find(unit => unit.Uid == uid)).OfType<CharacterMain>()
            .OrderBy(unit => unit.buffedStat.MaxHp),
    ];
}
