using Newtonsoft.Json;

namespace Orvanta.Client.Network;

/// <summary>Raises a skill by one level.</summary>
public sealed class USkillUpgrade() : UMessageBase(MessageMode.U_SKILL_UPGRADE)
{
    /// <summary>The skill's place, from "skill_01" to "skill_08".</summary>
    public string? SkillId { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="USkillUpgrade"/>.</summary>
public sealed class DSkillUpgrade() : DRawMessage(MessageMode.D_SKILL_UPGRADE)
{
    public DSkillUpgradeData? SkillUpgradeData => Record<DSkillUpgradeData>();

    /// <summary>The skills, and all that changes with them, after the upgrade.</summary>
    public sealed class DSkillUpgradeData
    {
        [JsonProperty("skill")] public SkillParseData? Skills { get; set; }
        [JsonProperty("items")] public List<ItemData>? Items { get; set; }
        [JsonProperty("danmaku")] public Dictionary<string, List<BulletData>>? Danmaku { get; set; }
        [JsonProperty("dialog")] public PoseDialogData? PoseDialog { get; set; }

        /// <summary>The balance after paying; null when the reply has none.</summary>
        [JsonProperty("money")] public int? Money { get; set; }
    }
}
