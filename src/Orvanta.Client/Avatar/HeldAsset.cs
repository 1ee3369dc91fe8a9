namespace Orvanta.Client.Avatar;

/// <summary>A place for one loaded asset. It has a name exactly while it holds a reference of its bundle.</summary>
internal sealed class HeldAsset(string bundle)
{
    public string Bundle => bundle;

    public string? Name { get; private set; }

    /// <summary>Takes over the reference of a finished load, and gives back the one held before.</summary>
    public void Hold(string name)
    {
        Release();
        Name = name;
    }

    public void Release()
    {
        if (Name is { } held)
        {
            Name = null;
            OrvantaAvatar.UnloadResource(bundle, held);
        }
    }
}
