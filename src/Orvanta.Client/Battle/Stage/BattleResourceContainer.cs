using Orvanta.Client.Avatar;

namespace Orvanta.Client.Battle;

/// <summary>Remembers all that was loaded for a battle, across its stages, to release it at the end.</summary>
[Hotfixable]
public sealed class BattleResourceContainer : Component
{
    private readonly List<(string Bundle, string Asset)> assetList = [];
    private readonly List<OrvantaAvatar> avatarList = [];

    public static BattleResourceContainer FindOrCreate()
    {
        var container = World.Find<BattleResourceContainer>()
            ?? Node.Create(nameof(BattleResourceContainer)).Add<BattleResourceContainer>();
        World.KeepAcrossScenes(container.Node);
        return container;
    }

    public void AddAssetData(string bundle, string asset) => assetList.Add(KeyOf(bundle, asset));

    public void AddAvatarData(OrvantaAvatar avatar) => avatarList.Add(avatar);

    public void UnloadCertainAsset(string bundle, string asset)
    {
        // Only what the battle holds may be let go: another holder of the same asset keeps its own.
        if (assetList.Remove(KeyOf(bundle, asset)))
        {
            ResourceManager.instance.Unload(bundle, asset);
        }
    }

    public void UnloadAllAsset()
    {
        assetList.ForEach(held => ResourceManager.instance.Unload(held.Bundle, held.Asset));
        foreach (var avatar in avatarList.Where(avatar => avatar.IsAlive()))
        {
            avatar.UnloadMultiWeapon();
            avatar.Node.Destroy();
        }

        assetList.Clear();
        avatarList.Clear();
    }

    private static (string, string) KeyOf(string bundle, string asset) =>
        (bundle.ToLowerInvariant(), asset.ToLowerInvariant());
}
