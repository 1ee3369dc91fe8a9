using Newtonsoft.Json;

namespace Orvanta.Client.Network;

/// <summary>Raises a knowledge book by one level.</summary>
public sealed class UKnowledgeUpgrade() : UMessageBase(MessageMode.U_KNOWLEDGE_UPGRADE)
{
    public string? KnowledgeId { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UKnowledgeUpgrade"/>.</summary>
public sealed class DKnowledgeUpgrade() : DRawMessage(MessageMode.D_KNOWLEDGE_UPGRADE)
{
    public DKnowledgeUpgradeData? KnowledgeUpgradeData => Record<DKnowledgeUpgradeData>();

    /// <summary>The knowledge and the items after the upgrade.</summary>
    public sealed class DKnowledgeUpgradeData
    {
        [JsonProperty("knowledge")] public KnowledgeParseData? Knowledges { get; set; }
        [JsonProperty("items")] public List<ItemData>? Items { get; set; }
    }
}
