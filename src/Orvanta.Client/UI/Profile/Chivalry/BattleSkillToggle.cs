namespace Orvanta.Client.UI;

/// <summary>
/// One skill that the player may take into battle: the skill shown as the skill panels show it, a mark while it is
/// chosen, and a cover over it when it is not chosen and the list is only being looked at.
/// </summary>
public sealed class BattleSkillToggle : OrvantaToggle
{
    [Authored] public UISkillInfo Info { get; set; } = null!;

    [Authored] public Node SelectIcon { get; set; } = null!;

    [Authored] public Node Cover { get; set; } = null!;

    /// <summary>Every write redraws, even of the same state, so that a reused toggle never keeps an old look.</summary>
    public override bool isOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            UpdateSprite();
            SelectIcon.Active = value;
        }
    }

    public void Set(SkillData data) => Info.Set(data);

    public void SetCover(bool active) => Cover.Active = active;
}
