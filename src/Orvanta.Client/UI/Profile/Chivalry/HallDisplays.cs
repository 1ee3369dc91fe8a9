using Newtonsoft.Json;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// What each knight of the hall shows of its helmet, headwear and fashion, as edited in the hall: kept by user id while
/// the hall is open, and sent in one request for all of them once any has changed.
/// </summary>
internal sealed class HallDisplays
{
    private readonly Dictionary<string, DisplayData> _displaySettingCache = [];

    /// <summary>Makes the next save send even when no knight's display changed.</summary>
    public bool ForceSave { get; set; }

    /// <summary>The display kept for a knight until it is saved; null for one that the hall does not show.</summary>
    public DisplayData? Of(string uid) => _displaySettingCache.GetValueOrDefault(uid);

    /// <summary>The wire's form of the displays: an object keyed by user id.</summary>
    public static string ToJson(IReadOnlyDictionary<string, DisplayData> displays) =>
        JsonConvert.SerializeObject(displays.ToDictionary(
            entry => entry.Key,
            entry => new
            {
                entry.Value.equipment_head,
                entry.Value.fashion_head,
                entry.Value.fashion_all,
                entry.Value.fashion_status,
            }));

    /// <summary>
    /// Takes each knight's stored display afresh, but keeps an edit not yet saved: a rebuild while the hall is open
    /// (an invitation answered, a friend removed) must not undo a helmet the player has just hidden.
    /// </summary>
    public void Refill(PlayerData player)
    {
        var pending = _displaySettingCache
            .Where(entry => !entry.Value.Equals(Stored(player, entry.Key)))
            .ToDictionary(entry => entry.Key, entry => entry.Value);
        _displaySettingCache.Clear();
        _displaySettingCache[player.Uid] = new DisplayData(player.Display);
        foreach (var friend in player.FriendData)
        {
            _displaySettingCache[friend.user_id] = new DisplayData(friend.Display);
        }

        foreach (var (uid, display) in pending)
        {
            if (_displaySettingCache.ContainsKey(uid))
            {
                _displaySettingCache[uid] = display;
            }
        }
    }

    /// <summary>
    /// Sends every knight's display once any of them changed, and says whether it did; the callback runs once the
    /// displays are saved, or at once when there was nothing to save.
    /// </summary>
    public bool Save(Action? callback)
    {
        if (!ApplyEdits())
        {
            callback?.Invoke();
            return false;
        }

        var request = new UChangeDisplay { displayList = ToJson(_displaySettingCache) };
        OrvantaMessageMgr.RequestChangeDisplay(request, _ => callback?.Invoke());
        ForceSave = false;
        return true;
    }

    private static DisplayData? Stored(PlayerData player, string uid) => uid == player.Uid
        ? player.Display
        : player.FriendData.Find(friend => friend.user_id == uid)?.Display;

    /// <summary>Copies the edited displays into the player's records; true when any of them changed.</summary>
    private bool ApplyEdits()
    {
        var player = PlayerData.instance;
        bool changed = false;
        foreach (var (uid, display) in _displaySettingCache)
        {
            if (uid == player.Uid)
            {
                if (ForceSave || !display.Equals(player.Display))
                {
                    player.Display = new DisplayData(display);
                    changed = true;
                }

                continue;
            }

            if (player.FriendData.Find(friend => friend.user_id == uid) is { } shown &&
                (ForceSave || !display.Equals(shown.Display)))
            {
                shown.Display = new DisplayData(display);
                changed = true;
            }
        }

        return changed;
    }
}
