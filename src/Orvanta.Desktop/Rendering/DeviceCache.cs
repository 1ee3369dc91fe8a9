using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The device's copies of assets. Bundles do not say when an asset is finished with, so a copy that has gone unused
/// for a while is dropped, and made again if it is wanted after all.
/// </summary>
internal sealed class DeviceCache<TAsset, TCopy>(Func<TAsset, TCopy> create, int idleFrames = 300)
    where TAsset : Asset
    where TCopy : IDisposable
{
    private readonly Dictionary<TAsset, (TCopy Copy, int LastUse)> entries = [];
    private int frame;

    public TCopy this[TAsset asset]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, asset);
            if (!Unsafe.IsNullRef(ref entry))
            {
                entry.LastUse = frame;
                return entry.Copy;
            }

            var copy = create(asset);
            entries[asset] = (copy, frame);
            return copy;
        }
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (asset, (copy, lastUse)) in entries)
        {
            if (asset.IsDestroyed || frame - lastUse > idleFrames)
            {
                copy.Dispose();
                entries.Remove(asset);
            }
        }
    }
}
