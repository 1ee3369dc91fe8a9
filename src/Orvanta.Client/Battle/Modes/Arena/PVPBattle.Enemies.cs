using Orvanta.Client.Avatar;
using Orvanta.Client.Network;

namespace Orvanta.Client.Battle;

// The opposing team: knights built one after another from the records of the start reply.
public partial class PVPBattle
{
    private const int OffHand = (int)EquipmentPosition.Lefthand;

    /// <summary>The opposing units in the order in which they were asked for.</summary>
    public List<string> preloadPVPEnemyList = [];

    /// <summary>Every opposing knight fights at the level of the first of them.</summary>
    private int _enemyLevel;

    /// <summary>One record at a time, so that the shared avatar being built belongs to one knight only.</summary>
    public Routine SetupEnemyAvatar()
    {
        List<MatchData> records = Opponent.Match ?? [];
        _enemyLevel = records.FirstOrDefault()?.level ?? 0;
        foreach (var (index, record) in records.Index())
        {
            isPreloadAvatarLoading = true;
            string uid = EnemyUid(record, index);
            EnemyStrategy[uid] = record.PvpStrategy;
            MatchDataWithUID[uid] = record;
            PreloadEnemy(uid, record);
            _enemyJobs.Add(record.job);
            yield return Wait.While(() => isPreloadAvatarLoading);
        }
    }

    /// <summary>The record's own number and its place in the list, which alone keeps two copies of one apart.</summary>
    public static string EnemyUid(MatchData record, int index) => $"{record.user_id}_{index}";

    public void PreloadEnemy(string _uid, MatchData _data)
    {
        if (!preloadPVPEnemyList.Contains(_uid))
        {
            preloadPVPEnemyList.Add(_uid);
        }

        Run(EnemyKnightSetup(preloadPVPEnemyList.Count - 1, _uid, _data, true));
    }

    /// <summary>
    /// Builds the knight of a record, or stands an opponent already built on the slot of its place. Whether it is
    /// called to preload changes nothing: the cache tells which of the two is wanted.
    /// </summary>
    public Routine EnemyKnightSetup(int _posIdx, string _uid, MatchData? _data, bool _isPreload)
    {
        if (preloadAvatarCache.ContainsKey(_uid))
        {
            yield return Wait.While(() => preloadAvatarCache.TryGetValue(_uid, out var cached) && cached is null);
            if (preloadAvatarCache.GetValueOrDefault(_uid) is { } model && UnitOf(model) is { } enemy)
            {
                enemy.PosIndex = SlotOf(_posIdx);
                Attach(model, Stage.EnemyPos[enemy.PosIndex]);
            }

            yield break;
        }

        if (_data is null)
        {
            yield break;
        }

        preloadAvatarCache[_uid] = null;
        DressFromRecord(_data);
        yield return OrvantaAvatar.Create(null, avatar => CreateEnemy(avatar, _uid, _posIdx, _data));
        if (preloadAvatarCache.GetValueOrDefault(_uid) is null)
        {
            // A knight that cannot be built leaves its side one short, and the others are not held up. One let go
            // because the duel was given up or left while it was built is no fault.
            if (!IsDestroyed && !IsBattleEnd)
            {
                Log.Error($"The opposing knight '{_uid}' could not be built.");
            }

            preloadAvatarCache.Remove(_uid);
            isPreloadAvatarLoading = false;
        }
    }

    public Routine SetupPVPAvatarAllEquipment(
        OrvantaAvatar _avatar, BattleData battleData, List<SkillData?> Skills, DetailEquipmentData _equip, int _poseUse)
    {
        equipmentIsLoading = true;
        yield return Wait.While(() => _avatar.IsAlive() && _avatar.IsAvatarLoading);
        if (_avatar.IsAlive())
        {
            var outfit = new BattleOutfit(RowsOf(_equip), _poseUse);
            Run(StartSetupAvatarDetail(_avatar, battleData, Skills, outfit, _poseUse));
        }
        else
        {
            equipmentIsLoading = false;
        }
    }

    /// <summary>Makes an opposing unit of the dressed avatar: the record's stats at the team's level, and its buffs.</summary>
    public Routine SetAfterPVPAvatarReady(string _uid, int _posIdx, MatchData _data)
    {
        OrvantaAvatar avatar = avatarCache;
        Attach(avatar.Node, Stage.EnemyPos[SlotOf(_posIdx)]);
        yield return Wait.While(() => avatar.IsAlive() && (avatar.IsAvatarLoading || equipmentIsLoading));
        if (avatar.IsAlive() && UnitOf(avatar.Node) is { } enemy)
        {
            avatar.Node.Active = true;
            if (enemy.MAnimator is { } animator)
            {
                animator.SetTrigger(UnitAnimation.GoBattle);
                animator.SetInteger(UnitAnimation.BattleState, _data.PoseUse);
            }

            MakeEnemy(enemy, _uid, _posIdx, _data);
            characList.Add(enemy);
        }

        isPreloadAvatarLoading = false;
        AvatarLoadingCount--;
    }

    private static Entity_Item.Param?[] RowsOf(DetailEquipmentData equipment) =>
        [.. equipment.GetList().Select(slot => slot is { item_id: > 0 } ? itemTable.Get(slot.item_id) : null)];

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
        if (avatar is null || IsDestroyed || IsBattleEnd)
        {
            avatar?.Node.Destroy();
            return;
        }

        avatarCache = avatar;
        avatar.Node.Active = false;

        // Held like the player's knights, so that the weapons that it loads are let go with the battle.
        Stage.AddAvatarList(avatar);
        preloadAvatarCache[uid] = avatar.Node;
        avatar.SetupAvatar(record.KnightData, null, true, false);
        Run(SetupPVPAvatarAllEquipment(
            avatar, record.Battle ?? new BattleData(), record.SkillData.ToList(), record.DetailEquipmentData,
            record.PoseUse));
        Run(SetAfterPVPAvatarReady(uid, posIndex, record));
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
            && itemTable.Get(offHand)?.type == (int)ItemType.SHIELD;
        enemy.blockEffectObj = Effects.e12103 is null ? null : Spawn(Effects.e12103, enemy.Model, false);
        enemy.ItemBuffList.AddRange(worn.GetList().OfType<DetailItemData>().SelectMany(slot => slot.buff_id));
        InitPVPCharacterBuff(ref enemy, worn, [.. record.KnowledgeData.ToList().OfType<KnowledgeData>()],
            record.Fashion ?? []);
        enemy.HP = enemy.buffedStat.MaxHp;
    }
}
