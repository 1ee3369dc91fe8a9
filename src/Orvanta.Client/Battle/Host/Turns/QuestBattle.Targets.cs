/*
 * Turns a skill's type into the units it is aimed at, and keeps the monster that the player has
 * marked. TargetFilter gathers the living opponents of Actor, lets ChooseTargets pick among them,
 * and turns the units into records that hold a list index. MonsterClicker stores the marked
 * position in chosenTargetIndex, which ForcedTarget reads for a knight's single-enemy skills.
 * TargetFilter clears the mark once the targets are chosen, so it serves one skill only. Allies
 * and enemies are meant as seen from Actor, so the sides swap with the turn.
 */
namespace Orvanta.Client.Battle;

// Choosing the targets of a skill.
public partial class QuestBattle
{
    /// <summary>Passed to <see cref="TargetFilter"/> for any skill but a scene object's blast.</summary>
    public const int NoSceneObject = -1;

    private const int SwitchableSlots = 3;
    private const string BossMarkerBone = "L2";

    private static readonly Vector3 BossMarkerOffset = new(0, -2, -5);

    /// <summary>Whom a skill is aimed at: the Skill table's skill_type.</summary>
    public enum SkillType
    {
        /// <summary>
        /// ChooseTargets casts the table's number straight to this enum, so the values must keep
        /// matching the table.
        /// </summary>
        myself = 0,
        all_Allies = 1,
        lowestHP_Allies = 2,
        random_Enemy = 3,
        all_Enemy = 4,
        highestPATK_Enemy = 5,
        highestMATK_Enemy = 6,
        highestHP_Enemy = 7,
        lowestHP_Enemy = 8,
        all_RAID = 9,
        all_allie_scene = 10,
        all_enemy_scene = 11,
        no_effect_scene = 12,
    }

    /// <summary>
    /// Skills for all allies and the scene types give false, although they too can reach several
    /// units.
    /// </summary>
    public static bool IsAoeSkill(int skillType) => skillType == (int)SkillType.all_Enemy;

    public static bool RandPercentage(int probability) => probability >= RollPercent();

    /// <summary>
    /// The share becomes a whole percentage, rounded down: 0.259 is tested as 25.
    /// </summary>
    public static bool RandPercentage(float probability) => RandPercentage((int)MathF.Floor(probability * 100));

    /// <summary>Null when the actor has no opponent left.</summary>
    public List<AtkTargetData>? TargetFilter(int skillId, int sceneObjIndex)
    {
        List<CharacterMain> enemies = Living(Actor.IsKnight ? UnitKind.Monster : UnitKind.Knight);
        // Tested before the skill type is looked at, so even a skill for allies gives null when no
        // opponent lives.
        if (enemies.Count == 0)
        {
            return null;
        }

        List<AtkTargetData> targets =
            [.. ChooseTargets(skillTable[skillId], enemies, sceneObjIndex != NoSceneObject).Select(TargetOf)];
        // Must follow the finished list, because ForcedTarget reads the mark while the targets are
        // being chosen.
        ResetMonsterChoice();
        return targets;
    }

    public void MonsterClicker(BoxCollider collider)
    {
        if (!args.initDone || IsBattleEnd || collider.Get<CharacterMain>() is not { IsDead: false } monster)
        {
            return;
        }

        // Comes before the new index is stored, since it also resets chosenTargetIndex and would
        // otherwise wipe the new choice.
        ResetMonsterChoice();
        chosenTargetIndex = monster.PosIndex;
        if ((monster.IsBoss ? Effects.e81334 : Effects.e81324) is { IsDestroyed: false } marker)
        {
            // A boss without the bone carries the marker on its own node, still with the boss
            // offset.
            Attach(marker, (monster.IsBoss ? monster.Node.FindDeep(BossMarkerBone) : null) ?? monster.Node);
            marker.LocalPosition = monster.IsBoss ? BossMarkerOffset : Vector3.Zero;
            marker.Active = true;
        }

        DisplayEnemyHPBar(true, monster, monster.HpShare, monster.HpShare, -1, false);
    }

    /// <summary>Chooses the monster in the next of the first three slots, or else the boss.</summary>
    public void SwicthMonsterClickerTarget()
    {
        int first = chosenTargetIndex + 1 < SwitchableSlots ? chosenTargetIndex + 1 : 0;
        List<CharacterMain> monsters = Living(UnitKind.Monster);
        // Slots are ranked by their distance round the ring from the wanted one. With first = 1,
        // slots 1, 2 and 0 score 0, 1 and 2, so slot 2 is next when slot 1 is dead. With none of
        // the three alive the result is null and the boss is tried.
        CharacterMain? next = monsters
            .Where(monster => monster.PosIndex < SwitchableSlots)
            .MinBy(monster => (monster.PosIndex - first + SwitchableSlots) % SwitchableSlots);
        if ((next ?? monsters.Find(monster => monster.IsBoss))?.Get<BoxCollider>() is { } collider)
        {
            MonsterClicker(collider);
        }
    }

    public void ResetMonsterChoice()
    {
        chosenTargetIndex = NoTarget;
        foreach (var marker in new[] { Effects.e81324, Effects.e81334 })
        {
            if (marker.IsAlive())
            {
                marker.Active = false;
                // Hiding alone would leave the marker a child of the monster's node and tied to
                // what becomes of it.
                marker.SetParent(Stage.SceneIndex);
            }
        }
    }

    /// <summary>The unit of a damage record. Its index is good only until the order next changes.</summary>
    protected internal CharacterMain UnitOf(DamageData damage) =>
        damage.targetType == UnitKind.SceneObject ? sceneList[damage.index] : damage.unit ?? characList[damage.index];

    /// <summary>Among equals, the one in the highest slot.</summary>
    private static CharacterMain Highest(List<CharacterMain> units, Func<CharacterMain, float> measure) =>
        units.MaxBy(unit => (measure(unit), unit.PosIndex))!;

    protected List<CharacterMain> Living(UnitKind side) =>
        characList.FindAll(unit => unit.ObjType == side && !unit.IsDead);

    /// <summary>
    /// The index counts in sceneList for a scene object and in characList for other units;
    /// targetType tells a reader which list is meant.
    /// </summary>
    private AtkTargetData TargetOf(CharacterMain unit) => new()
    {
        targetType = unit.ObjType,
        index = unit is CharacterUnit sceneObject ? sceneList.IndexOf(sceneObject) : characList.IndexOf(unit),
    };

    private List<CharacterMain> ChooseTargets(
        Entity_Skill.Param skill, List<CharacterMain> enemies, bool isBlast)
    {
        switch ((SkillType)skill.skill_type)
        {
            case SkillType.myself:
                return [Actor];
            case SkillType.all_Allies:
                return Living(Actor.ObjType);
            case SkillType.lowestHP_Allies:
                // Allies at full health are left out, so the actor is chosen when nobody is hurt.
                // The share counts and not the points: 400 of 1000 goes before 100 of 200.
                return [Living(Actor.ObjType).Where(ally => ally.HpShare < 1).MinBy(ally => ally.HpShare) ?? Actor];
            case SkillType.random_Enemy:
                // A taunt or the player's mark decides first, then the chance of a breakable
                // object, and only then the weighted draw.
                return [ForcedTarget(enemies) ?? RandomSceneObject(skill) ?? RandomEnemy(enemies)];
            case SkillType.all_Enemy:
                // Distinct is needed because Breakable repeats an object for each way to break it,
                // which would hit it more than once.
                return [.. Breakable(skill).Distinct(), .. enemies];
            case SkillType.highestPATK_Enemy:
                return [ForcedTarget(enemies) ?? Highest(enemies, enemy => enemy.buffedStat.Patk)];
            case SkillType.highestMATK_Enemy:
                return [ForcedTarget(enemies) ?? Highest(enemies, enemy => enemy.buffedStat.Matk)];
            case SkillType.highestHP_Enemy:
                return [ForcedTarget(enemies) ?? Highest(enemies, enemy => enemy.HP)];
            case SkillType.lowestHP_Enemy:
                // Negating turns the lowest into the highest: 300 and 500 compare as -300 and
                // -500, so 300 wins, and ties still go to the highest slot.
                return [ForcedTarget(enemies) ?? Highest(enemies, enemy => -enemy.HP)];
            case SkillType.all_allie_scene:
                // Only a scene object's blast reaches anyone here; any other use gets an empty
                // list, which is not the null that passes the turn.
                return isBlast ? Living(UnitKind.Knight) : [];
            case SkillType.all_enemy_scene:
                return isBlast ? Living(UnitKind.Monster) : [];
            case SkillType.all_RAID or SkillType.no_effect_scene:
                return [];
            default:
                Log.Error("Out of the skill type definition");
                return [];
        }
    }

    /// <summary>A taunting enemy comes first, then the monster that the player tapped.</summary>
    private CharacterMain? ForcedTarget(List<CharacterMain> enemies)
    {
        if (enemies.Find(enemy => enemy.isForceTaunted) is { } taunter)
        {
            ShowIndicator(characList.IndexOf(taunter), "provocation", BuffType.Positive);
            return taunter;
        }

        // The mark is a position, not a list index. If the marked monster is no longer among the
        // living, this is null and the skill's own rule decides.
        return Actor.IsKnight ? enemies.Find(enemy => enemy.PosIndex == chosenTargetIndex) : null;
    }

    /// <summary>The scene objects that a knight's skill can break, each once for every way in which it can.</summary>
    private IEnumerable<CharacterMain> Breakable(Entity_Skill.Param skill) =>
        from sceneObject in sceneList
        where Actor.IsKnight && !sceneObject.IsDead
        from condition in sceneObject.OpenConditions(Actor.AttributeOf(skill))
        select sceneObject;

    private CharacterMain? RandomSceneObject(Entity_Skill.Param skill)
    {
        // Repeats are kept here, so an object that can be broken in two ways takes two places in
        // the list that Rng.Pick draws from.
        List<CharacterMain> candidates = skill.object_flag == 0 ? [.. Breakable(skill)] : [];
        return candidates.Count > 0 && RollPercent() < paramTable.GetIntValue(BattleParameter.SceneObjectTargetChance)
            ? Rng.Pick(candidates)
            : null;
    }

    private static CharacterMain RandomEnemy(List<CharacterMain> enemies)
    {
        List<float> weights = enemies.ConvertAll(enemy => paramTable.GetValue(BattleParameter.TargetWeight(enemy)));
        // The weights stand in the order of enemies, so the drawn index fits that list directly.
        // The list is not empty, since TargetFilter returns early without opponents.
        return enemies[OrvantaUtility.GetRandomListByWeights(weights, 1)[0]];
    }
}
