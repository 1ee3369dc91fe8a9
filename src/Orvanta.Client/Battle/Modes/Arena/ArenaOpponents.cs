using Orvanta.Client.Avatar;
using Orvanta.Client.Network;

namespace Orvanta.Client.Battle;

/// <summary>
/// The opposing team: knights built one after another from the records of the start reply, and for each of them what
/// its record says, its skills, its plan, its weapons, its name and its lines.
/// </summary>
[Hotfixable]
public sealed class ArenaOpponents(PVPBattle duel)
{
    private const int AnyOffHand = 8;

    private static readonly Dictionary<int, (int Slot, ItemType Kind)> WeaponSlots = new()
    {
        [1] = (0, ItemType.ONE_HANDED_WEAPONS),
        [2] = (1, ItemType.SHIELD),
        [3] = (2, ItemType.TWO_HANDED_PHYSICAL),
        [4] = (2, ItemType.TWO_HANDED_MAGIC),
        [5] = (2, ItemType.TWO_HANDED_LONGRANGE),
        [6] = (3, ItemType.GUITAR),
        [7] = (3, ItemType.FIST_CLAWS),
    };

    /// <summary>For each opposing unit, the skill slot of each round of its strategy, in the order of loading.</summary>
    public readonly Dictionary<string, List<int>> EnemyStrategy = [];

    /// <summary>The record from which each opposing unit was built.</summary>
    public readonly Dictionary<string, MatchData> MatchDataWithUID = [];

    /// <summary>The opposing units in the order in which they were asked for.</summary>
    public readonly List<string> preloadPVPEnemyList = [];


    private readonly List<EJob> _enemyJobs = [];

    /// <summary>Every opposing knight fights at the level of the first of them.</summary>
    private int _enemyLevel;

    /// <summary>The opponents' jobs, in the order of their records, for the versus intro.</summary>
    public List<EJob> Jobs => _enemyJobs;

    private BattleManager Stage => duel.Stage;

    /// <summary>The record's own number and its place in the list, which alone keeps two copies of one apart.</summary>
    public static string EnemyUid(MatchData record, int index) => $"{record.user_id}_{index}";

    public static bool CarriesWeapon(DetailEquipmentData equipment, int weaponType)
    {
        var slots = equipment.GetList();
        if (weaponType == AnyOffHand)
        {
            return slots[1] is { item_id: not 0 };
        }

        return WeaponSlots.TryGetValue(weaponType, out var weapon) && slots[weapon.Slot] is { item_id: > 0 } worn
            && OrvantaTable.Item.Get(worn.item_id)?.type == (int)weapon.Kind;
    }

    /// <summary>The record of an opposing unit; none for the player's side.</summary>
    public MatchData? RecordOf(CharacterMain unit) => MatchDataWithUID.GetValueOrDefault(unit.Uid);

    /// <summary>Whether an opposing knight carries a weapon of the kind; unknown for the player's side.</summary>
    public bool? Carries(CharacterMain unit, int weaponType) =>
        RecordOf(unit) is { } record ? CarriesWeapon(record.DetailEquipmentData, weaponType) : null;

    /// <summary>The skills by slot of a knight of either side.</summary>
    public List<SkillData?> SkillsOf(CharacterMain unit) =>
        RecordOf(unit)?.SkillData.ToList() ?? unit.Member?.Skills ?? [];

    /// <summary>The skill slot of each round of a knight's plan, of either side.</summary>
    public List<int> StrategyOf(CharacterMain unit) =>
        RecordOf(unit)?.PvpStrategy ?? duel.args.pvpStrategyList.GetValueOrDefault(unit.Uid) ?? [];

    /// <summary>
    /// What the cut-in of an opponent's skill says: the line that its record gives to the skill's place in its list. A
    /// common attack has no cut-in text, on either side.
    /// </summary>
    public (Dialog? Lines, int Index)? OpponentCaption(CharacterMain actor, Entity_Skill.Param skill) =>
        QuestBattle.IsCommonAttack(skill) || RecordOf(actor) is not { } record
            ? null
            : (record.Dialog, SkillsOf(actor).FindIndex(known => known?.id == skill.id));

    /// <summary>The skills of the opponents' plans, whose effects the fight loads beforehand.</summary>
    public IEnumerable<int> PlannedSkills() =>
        from record in MatchDataWithUID.Values
        let skills = record.SkillData.ToList()
        from slot in record.Battle?.ToIndexList().Skip(1) ?? []
        select skills.ElementAtOrDefault(slot)?.id ?? 0;

    /// <summary>One record at a time, so that the shared avatar being built belongs to one knight only.</summary>
    public Routine SetupEnemyAvatar()
    {
        List<MatchData> records = duel.Opponent.Match ?? [];
        _enemyLevel = records.FirstOrDefault()?.level ?? 0;
        foreach (var (index, record) in records.Index())
        {
            duel.isPreloadAvatarLoading = true;
            string uid = EnemyUid(record, index);
            EnemyStrategy[uid] = record.PvpStrategy;
            MatchDataWithUID[uid] = record;
            PreloadEnemy(uid, record);
            _enemyJobs.Add(record.job);
            yield return Wait.While(() => duel.isPreloadAvatarLoading);
        }
    }

    public void PreloadEnemy(string _uid, MatchData _data)
    {
        if (!preloadPVPEnemyList.Contains(_uid))
        {
            preloadPVPEnemyList.Add(_uid);
        }

        duel.Run(EnemyKnightSetup(preloadPVPEnemyList.Count - 1, _uid, _data, true));
    }

    /// <summary>
    /// Builds the knight of a record, or stands an opponent already built on the slot of its place. Whether it is
    /// called to preload changes nothing: the cache tells which of the two is wanted.
    /// </summary>
    public Routine EnemyKnightSetup(int _posIdx, string _uid, MatchData? _data, bool _isPreload)
    {
        if (duel.preloadAvatarCache.ContainsKey(_uid))
        {
            yield return Wait.While(() => duel.preloadAvatarCache.TryGetValue(_uid, out var cached) && cached is null);
            if (duel.preloadAvatarCache.GetValueOrDefault(_uid) is { } model && QuestBattle.UnitOf(model) is { } enemy)
            {
                enemy.PosIndex = QuestBattle.SlotOf(_posIdx);
                QuestBattle.Attach(model, Stage.EnemyPos[enemy.PosIndex]);
            }

            yield break;
        }

        if (_data is null)
        {
            yield break;
        }

        duel.preloadAvatarCache[_uid] = null;
        DressFromRecord(_data);
        yield return OrvantaAvatar.Create(null, avatar => CreateEnemy(avatar, _uid, _posIdx, _data));
        if (duel.preloadAvatarCache.GetValueOrDefault(_uid) is null)
        {
            // A knight that cannot be built leaves its side one short, and the others are not held up. One let go
            // because the duel was given up or left while it was built is no fault.
            if (!duel.IsDestroyed && !duel.IsBattleEnd)
            {
                Log.Error($"The opposing knight '{_uid}' could not be built.");
            }

            duel.preloadAvatarCache.Remove(_uid);
            duel.isPreloadAvatarLoading = false;
        }
    }

    public Routine SetupPVPAvatarAllEquipment(
        OrvantaAvatar _avatar, BattleData battleData, List<SkillData?> Skills, DetailEquipmentData _equip, int _poseUse)
    {
        duel.equipmentIsLoading = true;
        yield return Wait.While(() => _avatar.IsAlive() && _avatar.IsAvatarLoading);
        if (_avatar.IsAlive())
        {
            var outfit = new BattleOutfit(RowsOf(_equip), _poseUse);
            duel.Run(duel.StartSetupAvatarDetail(_avatar, battleData, Skills, outfit, _poseUse));
        }
        else
        {
            duel.equipmentIsLoading = false;
        }
    }

    /// <summary>Makes an opposing unit of the dressed avatar: its stats at the team's level, and its buffs.</summary>
    public Routine SetAfterPVPAvatarReady(OrvantaAvatar avatar, string _uid, int _posIdx, MatchData _data)
    {
        QuestBattle.Attach(avatar.Node, Stage.EnemyPos[QuestBattle.SlotOf(_posIdx)]);
        yield return Wait.While(() => avatar.IsAlive() && (avatar.IsAvatarLoading || duel.equipmentIsLoading));
        if (avatar.IsAlive() && QuestBattle.UnitOf(avatar.Node) is { } enemy)
        {
            avatar.Node.Active = true;
            if (enemy.MAnimator is { } animator)
            {
                animator.SetTrigger(UnitAnimation.GoBattle);
                animator.SetInteger(UnitAnimation.BattleState, _data.PoseUse);
            }

            MakeEnemy(enemy, _uid, _posIdx, _data);
            duel.characList.Add(enemy);
        }

        duel.isPreloadAvatarLoading = false;
        duel.AvatarLoadingCount--;
    }

    public void InitPVPCharacterBuff(
        ref CharacterMain _characterRef, DetailEquipmentData _equip, List<KnowledgeData> _knowledge, List<int> _fashion) =>
        duel.AddPermanentBuffs(_characterRef, ArenaBuffs.All(_equip, _knowledge, _fashion, duel.Opponent));

    /// <summary>Each opposing knight gets the buff of every mate's friendship.</summary>
    public void SetFriendshipBuff()
    {
        var buffIds = MatchDataWithUID.Values.Select(ArenaBuffs.OfFriendship).Where(id => id != 0).ToList();
        foreach (string uid in MatchDataWithUID.Keys)
        {
            if (duel.characList.Find(unit => unit.Uid == uid) is { } enemy)
            {
                duel.AddPermanentBuffs(enemy, buffIds.Where(id => OrvantaTable.Buff.Get(id) is not null));
            }
        }
    }

    private static Entity_Item.Param?[] RowsOf(DetailEquipmentData equipment) =>
        [.. equipment.GetList().Select(slot => slot is { item_id: > 0 } ? OrvantaTable.Item.Get(slot.item_id) : null)];

    private static int ItemIn(DetailItemData? slot) => slot?.item_id ?? 0;

    private static void DressFromRecord(MatchData record)
    {
        var (look, worn) = (record.KnightData, record.DetailEquipmentData);
        look.Fashion = record.Fashion;
        look.LegendWeaponId = ItemIn(worn.equipment_12);
        look.HairItemId = ItemIn(worn.equipment_5);
        look.BodyItemId = ItemIn(worn.equipment_6);
    }

    private void CreateEnemy(OrvantaAvatar? avatar, string uid, int posIndex, MatchData record)
    {
        if (avatar is null || duel.IsDestroyed || duel.IsBattleEnd)
        {
            avatar?.Node.Destroy();
            return;
        }

        duel.avatarCache = avatar;
        avatar.Node.Active = false;

        // Held like the player's knights, so that the weapons that it loads are let go with the battle.
        Stage.AddAvatarList(avatar);
        duel.preloadAvatarCache[uid] = avatar.Node;
        avatar.SetupAvatar(record.KnightData, null, true, false);
        duel.Run(SetupPVPAvatarAllEquipment(
            avatar, record.Battle ?? new BattleData(), record.SkillData.ToList(), record.DetailEquipmentData,
            record.PoseUse));
        duel.Run(SetAfterPVPAvatarReady(avatar, uid, posIndex, record));
    }

    private void MakeEnemy(CharacterMain enemy, string uid, int posIndex, MatchData record)
    {
        enemy.Uid = uid;
        enemy.PosIndex = posIndex;
        enemy.ObjType = UnitKind.Monster;
        var stats = new Stats(record.Stats, new Stats());
        stats.UpdateStats(_enemyLevel, record.job);
        stats.SetByEquipmentForPVP(record.DetailEquipmentData);
        enemy.originalStat = new Stats(stats, new Stats());
        enemy.buffedStat = new Stats(stats, new Stats());
        enemy.JOB = (int)record.job;
        var worn = record.DetailEquipmentData;
        enemy.isShielded = ItemIn(worn.equipment_2) is > 0 and var offHand
            && OrvantaTable.Item.Get(offHand)?.type == (int)ItemType.SHIELD;
        var block = duel.Effects.e12103;
        enemy.blockEffectObj = block is null ? null : QuestBattle.Spawn(block, enemy.Model, false);
        enemy.ItemBuffList.AddRange(worn.GetList().OfType<DetailItemData>().SelectMany(slot => slot.buff_id));
        InitPVPCharacterBuff(ref enemy, worn, [.. record.KnowledgeData.ToList().OfType<KnowledgeData>()],
            record.Fashion ?? []);
        enemy.HP = enemy.buffedStat.MaxHp;
    }
}
