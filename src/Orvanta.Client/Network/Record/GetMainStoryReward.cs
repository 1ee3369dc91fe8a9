namespace Orvanta.Client.Network;

/// <summary>Claims one reward of a story chapter.</summary>
public sealed class UGetMainStoryReward() : UMessageBase(MessageMode.U_GET_MAINSTORY_REWARD)
{
    public int MainId { get => Get<int>(0); set => Set(0, value); }

    /// <summary>The tier: 0 bronze, 1 silver, 2 gold.</summary>
    public int Type { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UGetMainStoryReward"/>.</summary>
public sealed class DGetMainStoryReward() : DMessageBase(MessageMode.D_GET_MAINSTORY_REWARD)
{
    public List<ItemData>? Items => Optional("items").JsonText<List<ItemData>>();
    public Dictionary<string, int>? DiffItems => Optional("diffItems").JsonText<Dictionary<string, int>>();

    public Dictionary<int, List<int>> MainStoryReward =>
        Optional("mainstory_reward").JsonText<Dictionary<int, List<int>>>() ?? [];
}
