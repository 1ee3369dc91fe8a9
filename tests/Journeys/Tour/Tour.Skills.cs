namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>A knight's levels in slot order for each rank: the best skill stands on the level that begins it.</summary>
    private static readonly (int Rank, int[] Levels)[] LentSkillLevels =
    [
        (1, [3, 2, 2, 1, 1, 1, 0, 0]),
        (2, [5, 4, 3, 3, 2, 2, 1, 1]),
    ];

    /// <summary>The knight's skills with the sword and the box that raises one, the career, and the statistics' pages.</summary>
    private void SeeTheKnightsSkillsAndRecord()
    {
        OpenTab("btnSkills", "character-skills-help");
        player.WaitUntil(() => UICharacter.SwordCam is not null, "the sword");
        Stop("character-skills");
        SeeTheSwordsFinerLooks();
        player.Tap("btnSkillWeapon");
        player.WaitUntil(() => TipUI.instance.IsOn, "the weapon's tip");
        Stop("character-skill-weapon");
        player.Press(Key.Escape);
        player.WaitUntil(() => !TipUI.instance.IsOn, "Escape to close the tip");
        player.Tap("btnSkillUpgrade");
        Stop("character-skill-box");
        Escape("btnSkillCancel");

        OpenTab("btnCareer", "character-career-help");
        player.WaitUntil(() => World.FindAll<UICareer>().Single().QuestCounts[0].Text != "-", "the career's record");
        Stop("character-career");
        ExpectColumnsOnOneLine("character-career", "Renown", "Quests cleared", "Attribute rankings");

        OpenTab("btnStatistics", "character-statistics-help");
        Stop("character-statistics");
        player.Tap("StatRight");
        player.WaitUntil(() => !World.FindAll<UIStatisticSlide>().Single().IsTweening, "the next page");
        Stop("character-statistics-battle");
    }

    /// <summary>
    /// The sword's finer looks come at skill levels that the tour's knight has not reached. For each picture its skills
    /// are lent the levels of a knight who has, on this screen alone, and the sword takes the look that those levels
    /// earn. Every skill stops at level 5, so the two ranks that a knight can reach are shown.
    /// </summary>
    private void SeeTheSwordsFinerLooks()
    {
        var camera = UICharacter.SwordCam!;
        var page = World.FindAll<UISkill>().Single();
        var shown = camera.Sword.SharedMaterial;
        var own = Me.Skills;
        foreach (var (rank, levels) in LentSkillLevels)
        {
            Me.Skills = [.. own.Select((skill, slot) => AtLevel(skill, levels.ElementAtOrDefault(slot)))];
            page.Redraw();
            int earned = UISwordCam.GetRank();
            Fault(earned == rank, $"character-sword-rank{rank}", $"at rank {rank}: the lent skills earn {earned}");
            camera.Sword.SharedMaterial = camera.Materials[earned];
            Stop($"character-sword-rank{rank}");
            ExpectCostsHeaded($"character-sword-rank{rank}");
        }

        Me.Skills = own;
        page.Redraw();
        camera.Sword.SharedMaterial = shown;
    }

    /// <summary>The chosen skill's costs stand under their headings; a skill at its last level says so instead.</summary>
    private void ExpectCostsHeaded(string stop)
    {
        var info = World.FindAll<UISkillUpgradeInfo>().Single();
        bool costs = new[] { info.Item1, info.Item2, info.Money }.Any(Sight.IsVisible);
        Fault(Sight.IsVisible(info.CostHeadings) == costs, stop, "the cost headings over costs alone");
        Fault(Sight.IsVisible(info.LastLevel) != costs, stop, "a word where the chosen skill has no costs");
    }

    /// <summary>The skill at another level: its own row stays while it is unlearned.</summary>
    private static SkillData? AtLevel(SkillData? skill, int level)
    {
        if (skill is null || level < 1)
        {
            return skill;
        }

        var row = SkillRules.Levels(OrvantaTable.Skill, skill.id).Find(other => other.level == level);
        return row is null ? skill : new SkillData(row.id, level);
    }

    private void OpenTab(string tab, string help)
    {
        player.Tap(tab);
        player.WaitFor<UIHint>();
        Stop(help);
        player.Tap("UIHint/Close");
        player.WaitUntilGone<UIHint>();
    }
}
