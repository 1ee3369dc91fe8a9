/*
 * Checks whom QuestBattle.TargetFilter picks for a skill. The constructor gives the monsters
 * different HP, and each test then changes deaths, taps, taunts or scene objects before it aims.
 * Aim builds a skill from its type and extra columns and writes the targets as text in the order
 * returned, so the expected strings fix both the choice and the order.
 */
using static Orvanta.Client.Battle.QuestBattle;

namespace Orvanta.Client.Tests;

/// <summary>The order is: the knight 0, the monsters 1 to 3 in slots 0, 2 and 1, and a second knight 4.</summary>
public class TargetTests : BuffTestBase
{
    private readonly CharacterMain second, third, ally;

    public TargetTests()
    {
        (second, third, ally) = (AddUnit(UnitKind.Monster), AddUnit(UnitKind.Monster), AddUnit(UnitKind.Knight));
        (second.PosIndex, third.PosIndex) = (2, 1);
        (Monster.HP, second.HP, third.HP) = (900, 500, 200);
        // With MatkMonster at 0 for all units, highestMATK_Enemy is a tie, and the expected target
        // is unit 2, in the last slot.
        Battle.characList.ForEach(unit => unit.buffedStat.MatkMonster = 0);
        third.buffedStat.PatkMonster = 101;
    }

    [Theory]
    [InlineData(SkillType.myself, "0")]
    [InlineData(SkillType.all_Allies, "0 4")]
    [InlineData(SkillType.lowestHP_Allies, "0")]
    [InlineData(SkillType.all_Enemy, "1 2 3")]
    [InlineData(SkillType.highestPATK_Enemy, "3")]
    [InlineData(SkillType.highestMATK_Enemy, "2")]
    [InlineData(SkillType.highestHP_Enemy, "1")]
    [InlineData(SkillType.lowestHP_Enemy, "3")]
    [InlineData(SkillType.all_enemy_scene, "")]
    public void EachKindOfSkillHasItsRule(SkillType type, string expected) => Assert.Equal(expected, Aim(type));

    [Fact]
    public void TheWoundedAreHealedAndTheFallenPassedOver()
    {
        // One small wound is enough to move lowestHP_Allies from the knight 0 to the ally 4. With
        // the third monster dead, the lowest HP left is 500, on unit 2.
        ally.HP = 999;
        third.IsDead = true;
        Assert.Equal(("4", "2"), (Aim(SkillType.lowestHP_Allies), Aim(SkillType.lowestHP_Enemy)));
        // The same skill type finds nobody without a scene object, but the living monsters once
        // object 0 is given.
        Assert.Equal("1 2", Aim(SkillType.all_enemy_scene, sceneObject: 0));

        // Once no monster lives, even a skill on oneself gives null, which differs from the empty
        // text of an empty target list.
        Monster.IsDead = second.IsDead = true;
        Assert.Null(Aim(SkillType.myself));
    }

    [Fact]
    public void ATauntBeatsATapAndATapBeatsTheRuleOnce()
    {
        // The first aim uses the tap up, so the second falls back to the rule and takes unit 1
        // with 900 HP.
        Battle.chosenTargetIndex = 2;
        Assert.Equal(("2", "1"), (Aim(SkillType.highestHP_Enemy), Aim(SkillType.highestHP_Enemy)));

        (Battle.chosenTargetIndex, third.isForceTaunted) = (2, true);
        // The tap on 2 is set again, yet the taunting unit 3 wins. A skill on all enemies still
        // takes all three.
        Assert.Equal(("3", "1 2 3"), (Aim(SkillType.highestHP_Enemy), Aim(SkillType.all_Enemy)));
        Assert.Equal(["provocation"], Battle.ShownIndicators);
    }

    [Fact]
    public void OnlyAnObjectThatTheBlowCanBreakIsAimedAt()
    {
        AddParameters("76,101", "77,0", "78,5", "79,0");
        foreach (var row in new Entity_Monster.Param[] { new() { res_fire = 1 }, new() { res_cut = 2.7f } })
        {
            Battle.sceneList.Add(Node.Create("object").Add<CharacterUnit>());
            Battle.sceneList[^1].Setup(row, 0);
        }

        // The second object alone can be broken here; it comes before the monsters for all_Enemy
        // and is the sole pick for random_Enemy, which makes that result certain.
        Assert.Equal(("object1 1 2 3", "object1"), (Aim(SkillType.all_Enemy), Aim(SkillType.random_Enemy)));
        Assert.Equal("3", Aim(SkillType.random_Enemy, "object_flag=1"));
        // The knight's changed attribute now decides which object qualifies: the one with res_fire
        // set replaces the one with res_cut.
        Knight.buffedStat.DamageAttributeChange = (int)SkillAttributeType.Fire;
        Assert.Equal("object0", Aim(SkillType.random_Enemy));
    }

    private string? Aim(SkillType type, string columns = "", int sceneObject = NoSceneObject) =>
        Battle.TargetFilter(Skill($"skill_type={(int)type} {columns}").id, sceneObject) is { } targets
            ? string.Join(' ', targets.Select(target =>
                target.targetType == UnitKind.SceneObject ? $"object{target.index}" : $"{target.index}"))
            : null;
}
