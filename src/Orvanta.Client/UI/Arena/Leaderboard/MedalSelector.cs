/*
 * Draws the medal of the team on view and a button for each team, and reports the player's pick
 * through Chosen. SetMedalStuff redraws both for a team id, and a pick calls it before raising the
 * signal. The list slides out over a blocker that closes it when tapped, and taps are ignored
 * while a slide runs. Icons load through ResourceManager, and each request is counted so that it
 * can be released when the component is destroyed.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// Shows the medal of the team whose ranking is on view, and slides out the other teams' to choose from.
/// </summary>
public sealed class MedalSelector : Component
{
    private const string AB_ICON_GROUP = GradeMedalIcon.AB_NAME;

    [Authored] private Image GradeMedalImg = null!;
    [Authored] private Button GradeMedalBtn = null!;
    [Authored] private Button Arrow = null!;
    [Authored] private UITweener SelectMedalPanel = null!;
    [Authored] private Node MedalBlocker = null!;
    [Authored] private Node MedalBGGrid = null!;
    [Authored] private Node MedalObjRef = null!;

    /// <summary>
    /// False from the start of a slide until the tween calls back, so a second tap cannot turn the
    /// panel round halfway.
    /// </summary>
    private bool _medalClickEnable = true;
    /// <summary>
    /// Counts load requests, not sprites on view: one AddMedal adds two, and redrawing adds more
    /// without releasing the earlier ones. OnDestroyed makes one Unload call for each.
    /// </summary>
    private int heldIcons;

    /// <summary>Raised with the id of the team that the player has picked.</summary>
    [Authored] public Signal<int> Chosen { get; } = new();

    public void SetMedalStuff(int teamId)
    {
        var teams = PlayerData.instance.GradeMedalData;
        // An id that is not in the data leaves the previous picture standing, and no button in the
        // list is disabled.
        if (teams.Find(team => team.id == teamId) is { } shown)
        {
            LoadIcon(shown.icon, sprite => GradeMedalImg.Sprite = sprite);
        }

        MedalBGGrid.DestroyChildren();
        teams.ForEach(team => AddMedal(team, isSelected: team.id == teamId));
    }

    protected override void OnDestroyed()
    {
        for (; heldIcons > 0; heldIcons--)
        {
            ResourceManager.instance.Unload(AB_ICON_GROUP, "");
        }
    }

    private void AddMedal(TeamData team, bool isSelected)
    {
        var medal = MedalObjRef.Instantiate(MedalBGGrid);
        var button = medal.Require<Button>();
        SetMedalImg(medal.Require<Image>(), button, team);
        medal.Find("NameText")!.Require<Label>().Text = team.name;
        button.Click.AddListener(() => OnMedalObjClick(team));
        // The team on view cannot be picked again, and its button shows the disabled sprite set in
        // SetMedalImg.
        button.Interactable = !isSelected;
        medal.Active = true;
    }

    private void SetMedalImg(Image img, Button btn, TeamData team)
    {
        LoadIcon(team.icon, sprite => img.Sprite = sprite);
        // The disabled picture is found by name: "x_a" becomes "x_b", and a name without "_a"
        // loads the same icon for both.
        LoadIcon(team.icon.Replace("_a", "_b"), sprite => btn.DisabledSprite = sprite);
    }

    private void LoadIcon(string name, Action<Sprite> use)
    {
        heldIcons++;
        ResourceManager.instance.Load<Sprite>(AB_ICON_GROUP, name, (_, _, sprite) =>
        {
            if (sprite is null)
            {
                Log.Error("Cannot find icon = " + name);
            }
            else
            {
                use(sprite);
            }
        });
    }

    private void OnMedalObjClick(TeamData team)
    {
        SetMedalStuff(team.id);
        Chosen.Raise(team.id);
    }

    private void OnMedalImgClick()
    {
        if (_medalClickEnable)
        {
            ShowAsOpen(true);
            Slide(forward: true, then: null);
        }
    }

    private void OnMedalBlockerClick()
    {
        if (_medalClickEnable)
        {
            // The blocker goes only once the panel has slid back, whereas on opening it appears
            // before the slide starts.
            Slide(forward: false, then: () => ShowAsOpen(false));
        }
    }

    private void Slide(bool forward, Action? then)
    {
        _medalClickEnable = false;
        SelectMedalPanel.Play(forward, () =>
        {
            // Taps are allowed again before the follow-up step runs.
            _medalClickEnable = true;
            then?.Invoke();
        });
    }

    private void ShowAsOpen(bool isOpen)
    {
        MedalBlocker.Active = isOpen;
        GradeMedalBtn.Interactable = Arrow.Interactable = !isOpen;
    }
}
