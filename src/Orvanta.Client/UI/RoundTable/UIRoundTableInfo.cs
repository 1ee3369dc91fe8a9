/*
 * Fills the panel for a hero group from the player's hero data and the table row for its present
 * level. UIRoundTable calls Set when a hero is chosen and again after the battle order is saved,
 * which swaps the add and remove buttons.
 */
namespace Orvanta.Client.UI;

/// <summary>The round table's panel about the chosen hero: its skill, its blessing and how fond of the player.</summary>
public sealed class UIRoundTableInfo : Component
{
    [Authored] private Label SkillName = null!;
    [Authored] private Label SkillInfo = null!;
    [Authored] private Label BuffName = null!;
    [Authored] private Label BuffInfo = null!;
    [Authored] private Label Friendship = null!;
    [Authored] private Label FriendshipLevel = null!;
    [Authored] private UIBar FriendshipBar = null!;

    [Authored] public OrvantaButton AddBtn { get; private set; } = null!;

    [Authored] public OrvantaButton RemoveBtn { get; private set; } = null!;

    public void Set(int group)
    {
        Open();
        // Both the player's hero and the row for its level are needed; without either, the texts,
        // bar and buttons are left as they were.
        if (PlayerData.instance.RecordData.HeroList.GetValueOrDefault(group) is not { } hero
            || OrvantaTable.Hero.GetHeroByGroup(group).Find(row => row.level_0 == hero.level) is not { } row)
        {
            return;
        }

        (SkillName.Text, SkillInfo.Text) = OrvantaTable.Skill.Get(row.skill_id) is { } skill
            ? (skill.name, skill.content)
            : ("", "");
        (BuffName.Text, BuffInfo.Text) = OrvantaTable.Buff.Get(row.buff_id) is { } buff
            ? (buff.name, buff.tip_content)
            : ("", "");
        int total = HeroRanks.FullExp(OrvantaTable.Hero, group, hero.level);
        string red = DefaultTextColor.Red.GetColorValue().ToHex();
        Friendship.Text = $"<color=#{red}>{hero.exp}</color>/{total}";
        FriendshipLevel.Text = $"Lv.{hero.level}";
        FriendshipBar.SetBarAmount(HeroRanks.LevelShare(OrvantaTable.Hero, group, hero.level, hero.exp));
        // Place 0 means the hero does not join, so adding is offered; from place 1 on, removing
        // is. Exactly one of the two buttons shows.
        AddBtn.Node.Active = hero.join_battle < 1;
        RemoveBtn.Node.Active = !AddBtn.Node.Active;
    }

    public void Open() => Node.Active = true;

    public void Close() => Node.Active = false;
}
