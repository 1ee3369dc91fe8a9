namespace Orvanta.Journeys;

public sealed partial class Tour
{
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

    /// <summary>The looks of the higher ranks come at levels that the tour does not reach: each is lent for a picture.</summary>
    private void SeeTheSwordsFinerLooks()
    {
        var camera = UICharacter.SwordCam!;
        var shown = camera.Sword.SharedMaterial;
        foreach (int rank in new[] { 2, 4 })
        {
            camera.Sword.SharedMaterial = camera.Materials[rank];
            Stop($"character-sword-rank{rank}");
        }

        camera.Sword.SharedMaterial = shown;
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
