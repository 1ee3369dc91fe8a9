namespace Orvanta.Engine;

/// <summary>
/// An open bundle. Each asset is read when it is first asked for, which needs the bundles that it refers to open too.
/// Assets and instances that were handed out stay good after <see cref="Unload"/>.
/// </summary>
public sealed class Bundle
{
    /// <summary>The bundle that ships with the game and needs no download.</summary>
    public const string BuiltInName = "builtin";

    private static readonly List<Bundle> OpenBundles = [];
    private static Bundle? builtIn;

    private readonly Dictionary<string, BundleEntry> entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<BundleEntry, EngineObject?> loaded = [];

    private Bundle(string name, IEnumerable<BundleEntry> content)
    {
        Name = name;
        foreach (var entry in content)
        {
            entries[entry.Name] = entry;
        }
    }

    public static Bundle BuiltIn => builtIn ??= new Bundle(BuiltInName, ReadBuiltIn());

    /// <summary>The downloaded bundles that are open now.</summary>
    public static IReadOnlyList<Bundle> All => OpenBundles;

    public string Name { get; }

    public IEnumerable<string> AssetNames => entries.Keys;

    public static Bundle Open(string name, IEnumerable<BundleEntry> content)
    {
        var bundle = new Bundle(name, content);
        OpenBundles.Add(bundle);
        return bundle;
    }

    /// <summary>An asset, a template, or a component of a template's root; null when there is none such.</summary>
    public T? Load<T>(string name)
        where T : class => (T?)Load(name, typeof(T));

    public object? Load(string name, Type type)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            return null;
        }

        // Entered as null first, so that an asset that refers to itself fails and does not recurse.
        if (loaded.TryAdd(entry, null))
        {
            loaded[entry] = Read(entry);
        }

        return Values.Coerce(loaded[entry], type);
    }

    /// <summary>Loads in a later frame, in the order of the requests.</summary>
    public void LoadLater(string name, Type type, Action<object?> done) =>
        MainThread.Post(() => done(Load(name, type)));

    /// <summary>Forgets one asset, so that its memory goes once nothing else holds it.</summary>
    public void Release(string name) => loaded.Remove(entries[name]);

    public void Unload() => OpenBundles.Remove(this);

    /// <summary>Finds "bundle:asset", the form that the content build gives to a reference.</summary>
    internal static EngineObject Resolve(string address)
    {
        string[] parts = address.Split(':', 2);
        var bundle = parts[0] == BuiltInName ? BuiltIn : OpenBundles.FindLast(open => open.Name == parts[0]);
        return bundle?.Load<EngineObject>(parts[^1]) ?? throw new FormatException($"'{address}' could not be loaded");
    }

    internal static void Reset()
    {
        OpenBundles.Clear();
        builtIn = null;
    }

    private static List<BundleEntry> ReadBuiltIn()
    {
        string path = Path.Combine(App.Host.ContentFolder, BuiltInName);
        return Files.OpenShippedToRead(path) is { } file ? BundleFile.Open(file, hash: null) ?? [] : [];
    }

    private EngineObject? Read(BundleEntry entry)
    {
        try
        {
            object asset = entry.Kind == BundleEntry.MarkupKind
                ? TemplateReader.Read(Markup.FromBytes(entry.Data))
                : Catalog.Call(
                    Catalog.FindAssetReader(entry.Kind) ?? throw new FormatException(entry.Kind), entry.Data);
            (asset as Asset)?.Name = entry.Name;
            (asset as Node)?.Name = entry.Name;

            // So that a count of the live textures can say whose each one is.
            (asset as Sprite)?.Texture.Name = $"{Name}:{entry.Name}";
            if (entry.IsOnDisk && asset is Sprite sprite)
            {
                sprite.Texture.ReadFileFrom(() => Sprite.PictureOf(entry.Data));
            }

            return (EngineObject)asset;
        }
        catch (Exception exception)
        {
            Log.Error(exception is InvalidDataException ? exception.Message : $"{Name}:{entry.Name}: {exception}");
            return null;
        }
    }
}
