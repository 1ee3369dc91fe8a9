namespace Orvanta.Client.UI;

/// <summary>The toggle of one skill slot: the skill's icon, grey while unlearned, and the glow of the chosen slot.</summary>
public sealed class SkillToggle : OrvantaToggle
{
    [Authored] public SkillIcon Icon { get; set; } = null!;

    /// <summary>The skill's name under its icon, since several skills of a job may share a picture.</summary>
    [Authored(Optional = true)] public Label? Caption { get; set; }

    /// <summary>Shared by all the slots: the chosen one takes them under itself.</summary>
    [Authored(Optional = true)] public ParticleEmitter? SelectEfx { get; set; }

    [Authored(Optional = true)] public ParticleEmitter? LevelUpEfx { get; set; }

    public override bool isOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
            {
                return;
            }

            _isOn = value;
            UpdateSprite();
            if (value)
            {
                TakeEffects();
            }
        }
    }

    /// <summary>
    /// Brings the shared glow and flash over this slot, around its picture: a glow around the whole slot would run
    /// through the skill's name beneath the picture.
    /// </summary>
    public void TakeEffects()
    {
        foreach (var effect in new[] { SelectEfx, LevelUpEfx }.OfType<ParticleEmitter>())
        {
            effect.Node.Active = true;
            effect.Node.SetParent(Icon.Node);
            effect.Node.LocalPosition = new Vector3(((RectNode)Icon.Node).Area.Center, 0);
        }
    }

    public void Set(SkillData data)
    {
        Icon.Set(data.id);
        Icon.Image.Grey = data.level < 1;
        Caption?.Text = OrvantaTable.Skill.Get(data.id)?.name ?? "";
    }
}
