namespace Orvanta.Client.Battle;

/// <summary>The keys of the Parameter rows that rule the flow of a battle.</summary>
public static class BattleParameter
{
    public const string StartingSkillPoints = "62";
    public const string SkillPointCap = "64";
    public const string SceneObjectTargetChance = "76";
    public const string LifeStealCap = "100";

    /// <summary>The chances, in percent, that a knight's turn brings one, two or three skill points.</summary>
    public static readonly IReadOnlyList<string> SkillPointChances = ["2", "3", "4"];

    /// <summary>How strongly a unit's slot draws attacks that pick their target by chance.</summary>
    public static string TargetWeight(CharacterMain target) => $"{(target.IsKnight ? 80 : 77) + target.PosIndex}";
}
