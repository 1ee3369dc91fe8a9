using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>A skill at a level. Level 0 is a skill not yet learned.</summary>
public sealed class SkillData(int id, int level)
{
    public int id = id;
    public int level = level;

    private Entity_Skill.Param? _param;

    public SkillData()
        : this(0, 0)
    {
    }

    [JsonIgnore] public Entity_Skill.Param? Param => _param ??= OrvantaTable.Skill.Get(id);

    public override string ToString() => $"id: {id}, level: {level}";
}
