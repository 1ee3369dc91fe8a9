/*
 * Puts five knights and a boss into a QuestBattle and opens the real screens on it, but runs no
 * turns. SetUp must come first: it boots to the title, closes the entrance, then adds the stage,
 * the units and the screens in that order. Begin then brings the HUD up for one quest and can be
 * called again for the next moment, since it resets the HUD first. The two overrides stand where a
 * battle would go on, so a chosen skill ends as an entry in Choices.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>
/// Five knights and a boss in front of the real battle screens, with no turn flow: a journey sets up each moment by
/// hand, and the choices that reach the battle are noted.
/// </summary>
public sealed class StagedBattle : QuestBattle
{
    public const int StoryQuestId = 2004;
    public const int BossId = 1908;

    /// <summary>A name that a label would swallow if it read it as mark-up.</summary>
    public const string OddName = "<b>Ada</b>";

    /// <summary>
    /// HpShare is a part of the 2400 HP that AddUnit gives: 0.62 makes 1488 and 0.25 makes 600. A
    /// share of 0 puts the knight among the fallen from the start.
    /// </summary>
    private static readonly (string Name, EJob Job, float HpShare)[] Party =
    [
        (OddName, EJob.mage, 1), ("Rowan", EJob.warrior, 0.62f), ("Brother Aldous", EJob.priest, 0.25f),
            ("Wren", EJob.ranger, 1),
        ("Kestrel", EJob.assassin, 0),
    ];

    public List<int> Choices { get; } = [];

    public CharacterMonster Boss { get; private set; } = null!;

    public static StagedBattle SetUp(Player player)
    {
        player.BootToTitle();
        player.Visible<UIEntrance>()!.Close();

        var battle = Node.Create("Battle").Add(new StagedBattle());
        battle.Stage = battle.Node.Add(new BattleManager { MainCamera = Camera.Main! });
        battle.Muster();
        battle.LoadScreens(player);
        return battle;
    }

    /// <summary>Calls the HUD as the start of a battle does.</summary>
    public void Begin(Player player, int questId)
    {
        (args.questId, args.sceneId) = (questId, OrvantaTable.Quest[questId].GetSceneIds());
        // What the last moment left is put away, and with it the HUD's hold on this battle, which a start gives back.
        battleUIRef.ResetAll();
        battleUIRef.battleMainRef = this;
        battleUIRef.battleType = (int)QuestType.MAIN;
        // Init runs as a task, and the calls below must not begin until it has ended.
        TaskHandle preparing = Run(battleUIRef.Init());
        player.WaitUntil(() => !preparing.IsRunning, "the HUD's effects");
        battleUIRef.UpdateStageInfo();
        battleUIRef.InitBtns();
        battleUIRef.InitQuestInfo();
        battleUIRef.Open();
        battleUIRef.InitAutoStartBtn(false);
        battleUIRef.ResetSatffAndCounterState();
        battleUIRef.ResetPlayerStatus();
        battleUIRef.UpdateBattleInfo(false);
        battleUIRef.HalfHideUI(false);
        // No turn flow runs here to raise this flag, so it is set by hand once the HUD is ready.
        IsBattleStart = true;
        player.Wait(0.5f);
    }

    /// <summary>
    /// Notes the HUD's skill index at the moment of the call and starts nothing, so the battle
    /// stays as staged.
    /// </summary>
    public override void CheckSkillAnimationAndGoOn() => Choices.Add(battleUIRef.skillIdx);

    public override void CheckInstructionMode() => battleUIRef.HalfHideUI(false);

    private void LoadScreens(Player player)
    {
        (dmgUIRef, battleUIRef) = (player.LoadScreen<DamageUI>(), player.LoadScreen<BattleUI>());
        talkUIRootTrans = player.LoadTemplate("BattleTalkUIRoot").Instantiate();
        talkUIRef = player.LoadTemplate("BattleTalk").Instantiate(talkUIRootTrans).Require<BattleTalk>();
        // The screens get their battle before the damage screen opens. The HUD stays unopened
        // until Begin.
        dmgUIRef.battleMainRef = battleUIRef.battleMainRef = talkUIRef.battleMainRef = this;
        dmgUIRef.Open();
    }

    private void Muster()
    {
        foreach (var (place, (name, job, hpShare)) in Party.Index())
        {
            // The job must list at least eight skills, as index 7 is read below.
            var skills = OrvantaTable.Job[(int)job].SkillIds.Select(id => new SkillData(id, 1)).ToList();
            Player.FriendData.Add(new FriendData
            {
                user_id = $"friend{place}",
                name = name,
                job = job,
                status = FriendStatus.TWO_WAY_FRIEND,
                SkillData = { Skill01 = skills[0], Skill02 = skills[1], Skill05 = skills[4], Skill08 = skills[7] },
                BattleData = { skill_01 = 1, skill_02 = 4, skill_03 = 7 },
            });
            var knight = AddUnit(new CharacterKnight { ObjType = UnitKind.Knight, JOB = (int)job }, hpShare);
            (knight.Uid, knight.PosIndex) = ($"friend{place}", Party.Length - 1 - place);
            // The lookup goes by Uid, so the Uid must be set first.
            knight.Member = BattleMember.Find(knight.Uid);
        }

        Boss = AddUnit(new CharacterMonster { ObjType = UnitKind.Monster, monsterId = BossId, HpBarLimit = 3 }, 1);
        // The boss moves from the end of the list to second place, behind the first living knight.
        characList.Remove(Boss);
        characList.Insert(1, Boss);
        Actor.serialNum = 0;
    }

    /// <summary>
    /// Gives the unit equal original and buffed stats, then files it by health: above 0 in
    /// characList, otherwise in deadList. The buffed stats are built from the original ones, so
    /// those come first.
    /// </summary>
    private T AddUnit<T>(T unit, float hpShare)
        where T : CharacterMain
    {
        Node.Create("unit", Node).Add(unit).Node.Position =
            MainCamera.ViewportToWorldPoint(new Vector3(0.5f, 0.35f, 12));
        unit.originalStat = new Stats { MaxHpMonster = 2400 };
        unit.buffedStat = new Stats(unit.originalStat, null);
        unit.HP = 2400 * hpShare;
        (hpShare > 0 ? characList : deadList).Add(unit);
        return unit;
    }
}
