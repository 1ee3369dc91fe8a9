namespace Orvanta.Client.Avatar;

/// <summary>
/// Parts asked for ahead of the build that will use them, so that their bundles open side by side and the build finds
/// each one open. Each holds a reference of its bundle until <see cref="Release"/>.
/// </summary>
public sealed class PrefetchedParts
{
    /// <summary>How many prefetches hold each part now.</summary>
    private static readonly Dictionary<(string Bundle, string Asset), int> Everyone = [];

    private readonly List<(string Bundle, string Asset)> held = [];
    private bool isReleased;

    private PrefetchedParts()
    {
    }

    public static PrefetchedParts Start(IEnumerable<(string Bundle, string Asset)> parts)
    {
        var prefetch = new PrefetchedParts();
        foreach (var (bundle, asset) in parts.Where(part => part.Asset.Length > 0).Distinct())
        {
            if (bundle == OrvantaAvatar.AB_NAME_MATERIAL)
            {
                OrvantaAvatar.StartLoad<Material>(bundle, asset, (_, _, loaded) => prefetch.Keep(bundle, asset, loaded));
            }
            else
            {
                OrvantaAvatar.StartLoad<Node>(bundle, asset, (_, _, loaded) => prefetch.Keep(bundle, asset, loaded));
            }
        }

        return prefetch;
    }

    /// <summary>Whether some prefetch holds a part now, so that its bundle is open and it may be taken at once.</summary>
    public static bool Holds(string bundle, string asset) => Everyone.ContainsKey((bundle, asset));

    /// <summary>Gives every reference back, and those of loads that end later as they end.</summary>
    public void Release()
    {
        isReleased = true;
        foreach (var part in held)
        {
            if (--Everyone[part] == 0)
            {
                Everyone.Remove(part);
            }

            OrvantaAvatar.UnloadResource(part.Bundle, part.Asset);
        }

        held.Clear();
    }

    private void Keep(string bundle, string asset, object? loaded)
    {
        if (loaded is null)
        {
            return;
        }

        if (isReleased)
        {
            OrvantaAvatar.UnloadResource(bundle, asset);
        }
        else
        {
            held.Add((bundle, asset));
            Everyone[(bundle, asset)] = Everyone.GetValueOrDefault((bundle, asset)) + 1;
        }
    }
}
