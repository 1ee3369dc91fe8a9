using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>The limits and looks that the VIP level grants.</summary>
public sealed class VipData
{
    /// <summary>How many guests the lounge bar shows.</summary>
    public int recruit;

    /// <summary>The most heroes that the player may hold.</summary>
    public int npc;

    /// <summary>The most friends.</summary>
    public int member;

    public Dictionary<string, List<int>> appearance = [];

    [JsonIgnore] public List<int> hairList = [];
    [JsonIgnore] public List<int> eyeList = [];
    [JsonIgnore] public List<int> mouthList = [];

    internal void SplitAppearance()
    {
        hairList = appearance.GetValueOrDefault("hair", []);
        eyeList = appearance.GetValueOrDefault("eye", []);
        mouthList = appearance.GetValueOrDefault("mouth", []);
    }
}
