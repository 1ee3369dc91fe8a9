/*
 * Set turns the knight's battle skill indices into skill ids, fills the icons slot by slot and
 * compares the ids with those kept in _skillIds from the call before. A slot that went from empty
 * to filled gets the effect. _uid tells whose ids are kept, and a change of knight or a
 * deactivation drops them.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// The row of the three skills that the knight on show takes into battle. A slot that the player fills while choosing
/// lights up; a knight that has just come on show does not.
/// </summary>
public sealed class ChivalryBattleSkillUI : Component
{
    private const int SetSkillEffect = 81141;

    private string _uid = "";
    private int[]? _skillIds;
    private ParticleEmitter? _setSkillEfx;

    [Authored] public List<SkillIcon> BattleSkillIcons { get; set; } = [];

    [Authored] public ParticleLoader ParticleLoader { get; set; } = null!;

    public void Set(CharacterInfoData data)
    {
        if (data.Uid != _uid)
        {
            (_uid, _skillIds) = (data.Uid, null);
        }

        int[] ids = [.. data.BattleSkills.Select(index => SkillIdAt(data, index))];
        foreach (var (slot, icon) in BattleSkillIcons.Index())
        {
            // An id of -1 hides the icon, whether the list is too short, the index is out of range
            // or the skill is null.
            int id = slot < ids.Length ? ids[slot] : -1;
            if (id < 0)
            {
                icon.Node.Active = false;
                continue;
            }

            icon.Set(id);
            icon.Node.Active = true;
            // Going from [101, -1] to [101, 205] plays on slot 1 only; replacing 101 with 205
            // plays nothing, as that slot was already filled.
            if (_skillIds is { } shown && slot < shown.Length && shown[slot] < 1 && id > 0)
            {
                PlaySetSkillEffect(icon);
            }
        }

        _skillIds = ids;
    }

    protected override void OnDeactivated() => (_uid, _skillIds) = ("", null);

    private static int SkillIdAt(CharacterInfoData data, int index) =>
        index >= 0 && index < data.Skills.Count && data.Skills[index] is { } skill ? skill.id : -1;

    private void PlaySetSkillEffect(SkillIcon icon)
    {
        if (_setSkillEfx.IsAlive())
        {
            _setSkillEfx.Node.SetParent(icon.Node);
            _setSkillEfx.Play();
            return;
        }

        ParticleLoader.Get(SetSkillEffect, template =>
        {
            // The template may arrive after the panel or the icon has gone, so both are checked
            // before copying.
            if (IsDestroyed || !icon.IsAlive())
            {
                return;
            }

            var copy = template.Node.Instantiate(icon.Node).Require<ParticleEmitter>();
            copy.Node.Active = true;
            copy.Play();
            _setSkillEfx = copy;
        });
    }
}
