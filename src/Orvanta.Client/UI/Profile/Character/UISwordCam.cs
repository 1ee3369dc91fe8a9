using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>
/// Draws the knight's sword into a texture for the skill tab. The sword's look has a rank for the highest skill level,
/// which steps up one at a time with a flash of that rank's own.
/// </summary>
public sealed class UISwordCam : OrvantaModelCamera
{
    private int _rank;
    private bool _shown;

    [Authored] public MeshRenderer Sword { get; set; } = null!;

    /// <summary>The blade's look at each rank.</summary>
    [Authored] public List<Material> Materials { get; set; } = [];

    [Authored(Optional = true)] public List<ParticleEmitter> LevelUpEfxs { get; set; } = [];

    /// <summary>The rank shown now.</summary>
    public int Rank => _rank;

    /// <summary>The rank that the knight's skills have earned.</summary>
    public static int GetRank() =>
        SkillRules.SwordRank(PlayerData.instance.Skills.Select(skill => skill?.level ?? 0));

    public void PlayLevelUpEfx()
    {
        if (LevelUpEfxs.ElementAtOrDefault(_rank) is { } efx)
        {
            efx.Node.Active = true;
            efx.Play();
        }
    }

    public void RankUp()
    {
        _rank = Math.Min(_rank + 1, Materials.Count - 1);
        ShowRank();
    }

    /// <summary>The rank is read the first time that the sword is shown; after that only <see cref="RankUp"/> moves it.</summary>
    protected override void OnActivated()
    {
        if (_shown)
        {
            return;
        }

        _shown = true;
        _rank = Math.Min(GetRank(), Materials.Count - 1);
        ShowRank();
    }

    private void ShowRank()
    {
        if (Materials.ElementAtOrDefault(_rank) is { } look)
        {
            Sword.SharedMaterial = look;
        }
    }
}
