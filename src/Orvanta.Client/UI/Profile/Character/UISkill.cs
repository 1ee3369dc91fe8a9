using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The skill tab's page: the knight's eight skills with their levels and a mark on each whose next level is affordable,
/// the chosen skill's panel, the box that raises it, and the sword whose look follows the highest level.
/// </summary>
public sealed partial class UISkill : Component
{
    private List<SkillData> _skillDataList = [];
    private int _selectIndex;
    private int _swordRank;

    [Authored] private UISkillUpgradeInfo _upgradeInfo = null!;
    [Authored] private UISkillMsgBox _msgBox = null!;
    [Authored] private List<SkillToggle> skillToggles = [];
    [Authored] private List<Label> skillLevels = [];
    [Authored] private List<Node> skillArrows = [];
    [Authored] private RawImage _sword = null!;
    [Authored] private UIHintButton _hintBtn = null!;
    [Authored(Optional = true)] private ParticleEmitter? _iconLevelUpEfx;
    [Authored(Optional = true)] private ParticleEmitter? _rankUpEfx;

    /// <summary>The slot whose panel is shown, from 0.</summary>
    public int SelectIndex => _selectIndex;

    /// <summary>The sword's rank as the tab last showed it.</summary>
    public int SwordRank => _swordRank;

    private static UISwordCam? SwordCam => UICharacter.SwordCam;

    private static List<SkillData> CurrentSkills => [.. PlayerData.instance.Skills.Select(skill => skill ?? new())];

    /// <summary>Shows a mark on each skill whose next level can be paid for now.</summary>
    public void CheckLevelUp()
    {
        var player = PlayerData.instance;
        var skills = CurrentSkills;
        for (int index = 0; index < skills.Count && index < skillArrows.Count; index++)
        {
            skillArrows[index].Active = false;
            var skill = skills[index];
            var step = SkillRules.NextLevel(OrvantaTable.Skill, skill.id, skill.level);
            if (step.Kind == SkillStepKind.Last)
            {
                continue;
            }

            // A broken Skill table stops the check here, and the marks after it stay as they were.
            if (step.Row is not { } row)
            {
                Log.Error(step.Error(skill.id));
                return;
            }

            skillArrows[index].Active = SkillRules.CanPay(row, player.GetSpendableCount, player.Money);
        }
    }

    /// <summary>Reads the knight's skills again: their slots, the chosen skill's panel and the marks.</summary>
    public void Redraw()
    {
        _skillDataList = CurrentSkills;
        ShowSkills();
        _upgradeInfo.Set(Shown(_selectIndex));
        CheckLevelUp();
    }

    public void OpenUpgradeMsgBox()
    {
        _msgBox.Node.Active = true;
        _msgBox.Set(CurrentSkills.ElementAtOrDefault(_selectIndex) ?? new());
    }

    public void CloseUpgradeMsgBox() => _msgBox.Node.Active = false;

    /// <summary>The hall's knight steps out of sight while the sword is shown.</summary>
    protected override void OnActivated()
    {
        S003.Instance?.Player?.Node.Active = false;
        SwordCam?.SetActive(true);
        _hintBtn.Id = HintId.Character_Skill;
        CheckLevelUp();
    }

    protected override void OnFirstFrame()
    {
        _skillDataList = CurrentSkills;
        ShowSword();
        for (int index = 0; index < skillToggles.Count; index++)
        {
            int slot = index;
            skillToggles[index].OnClick.AddListener(() => Select(slot));
        }

        ShowSkills();
        _upgradeInfo.Set(Shown(_selectIndex));

        // The template switches a slot on before any slot could take the glow.
        skillToggles.Find(toggle => toggle.isOn)?.TakeEffects();
        _hintBtn.Id = HintId.Character_Skill;
        _hintBtn.CheckFirstTimeWhenStill();
    }

    /// <summary>The sword loads with the screen, so the page may open before its camera exists.</summary>
    protected override void OnFrame()
    {
        if (_sword.Texture is null && SwordCam is not null)
        {
            ShowSword();
            SwordCam.SetActive(true);
        }
    }

    protected override void OnDeactivated() => SwordCam?.SetActive(false);

    private void ShowSword()
    {
        if (SwordCam is { } camera)
        {
            _sword.Texture = camera.GetTexture();
            _swordRank = UISwordCam.GetRank();
        }
    }

    private void Select(int slot)
    {
        _selectIndex = slot;
        _upgradeInfo.Set(Shown(slot));
    }

    /// <summary>A slot that the player's record lacks shows as an empty skill.</summary>
    private SkillData Shown(int slot) => _skillDataList.ElementAtOrDefault(slot) ?? new();

    private void ShowSkills()
    {
        for (int index = 0; index < _skillDataList.Count; index++)
        {
            if (index < skillToggles.Count)
            {
                skillToggles[index].Set(_skillDataList[index]);
            }

            if (index < skillLevels.Count)
            {
                skillLevels[index].Text = $"{_skillDataList[index].level}";
            }
        }
    }
}
