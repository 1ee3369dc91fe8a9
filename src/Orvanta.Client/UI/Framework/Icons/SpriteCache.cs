namespace Orvanta.Client.UI;

/// <summary>The sprites that a screen has loaded from one bundle, each of them once.</summary>
internal sealed class SpriteCache(string bundle)
{
    private readonly Dictionary<string, Sprite> sprites = [];
    private bool isReleased;

    public Sprite? this[string name] => sprites.GetValueOrDefault(name);

    public Routine Load(string name)
    {
        if (sprites.ContainsKey(name))
        {
            yield break;
        }

        yield return Tasks.Run(ResourceManager.instance.StartLoad<Sprite>(bundle, name, (_, _, sprite) =>
        {
            if (sprite is not null && (isReleased || !sprites.TryAdd(name, sprite)))
            {
                ResourceManager.instance.Unload(bundle, name);
            }
        }));
    }

    /// <summary>Gives back what it holds and what is still on its way.</summary>
    public void Release()
    {
        isReleased = true;
        foreach (string name in sprites.Keys)
        {
            ResourceManager.instance.Unload(bundle, name);
        }

        sprites.Clear();
    }
}
