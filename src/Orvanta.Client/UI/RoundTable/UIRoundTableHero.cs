/*
 * Presents one hero in the list and keeps its selection frame in step with the toggle.
 * OnFirstFrame puts the entry in its locked state and then calls UpdateUI, which unlocks it only
 * if the player has the hero. UpdateUI runs again after the battle order changes, to renew the
 * place number.
 */
namespace Orvanta.Client.UI;

/// <summary>A hero's entry in the round table's list: locked until the hero is won, then name, intimacy and place.</summary>
public sealed class UIRoundTableHero : OrvantaToggle
{
    [Authored] public int HeroGroup { get; set; }

    [Authored] private Node InfoPanel = null!;
    [Authored] private Node Lock = null!;
    [Authored] private Label Name = null!;
    [Authored] private Image Number = null!;
    [Authored] private Label Frinedship = null!;
    [Authored] private Node SelectRect = null!;

    /// <summary>Entry i shows battle place i + 1.</summary>
    [Authored] private List<Sprite> NumberSprites = [];

    public string HeroName => Name.Text;

    public override bool isOn
    {
        get => base.isOn;
        set
        {
            base.isOn = value;
            SelectRect.Active = value;
        }
    }

    public void UpdateUI()
    {
        if (PlayerData.instance.RecordData.HeroList.GetValueOrDefault(HeroGroup) is not { } hero)
        {
            return;
        }

        // A hero group has a row for each level, so the present level picks the name.
        var row = OrvantaTable.Hero.GetHeroByGroup(HeroGroup).Find(row => row.level_0 == hero.level);
        if (row is null)
        {
            Log.Error($"<b>[UIRoundTableHero]</b>  Hero表找不到Group({HeroGroup})和Level({hero.level})的資料。");
            return;
        }

        Interactable = true;
        (InfoPanel.Active, Lock.Active) = (true, false);
        Name.Text = row.name;
        Frinedship.Text = $"{hero.exp}";
        // Places count from 1 and sprites from 0: place 2 uses sprite 1. A hero who does not join
        // has 0, giving -1, which hides the number, as does a place beyond the sprites.
        int place = hero.join_battle - 1;
        Number.Node.Active = place >= 0 && place < NumberSprites.Count;
        if (Number.Node.Active)
        {
            Number.Sprite = NumberSprites[place];
        }
    }

    /// <summary>Switches the entry off although its group keeps one entry on.</summary>
    public void Unselect()
    {
        // The group would otherwise refuse to have no entry on, so the permission is lifted just
        // for this change.
        if (Group is { } group)
        {
            group.AllowSwitchOff = true;
            isOn = false;
            group.AllowSwitchOff = false;
        }
        else
        {
            isOn = false;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Interactable = false;
        (InfoPanel.Active, Lock.Active, Number.Node.Active) = (false, true, false);
        SelectRect.Active = isOn;
        UpdateUI();
    }
}
