using Newtonsoft.Json;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// What each knight's model shows, as edited in the hall and saved when it closes.
public sealed partial class ChivalryUI
{
    public void SaveDisplayData(Action? callback) => Tasks.Run(ProcessSaveDisplayData(callback));

    /// <summary>Sends every knight's display once any of them changed; the callback runs once it is saved.</summary>
    public Routine ProcessSaveDisplayData(Action? callback)
    {
        if (!ApplyDisplayEdits())
        {
            callback?.Invoke();
            yield break;
        }

        var request = new UChangeDisplay { displayList = DisplayListJson(_displaySettingCache) };
        OrvantaMessageMgr.RequestChangeDisplay(request, _ => callback?.Invoke());
        NeedUpdateAvatars = true;
        ForceSaveDisplay = false;
    }

    /// <summary>The wire's form of the displays: an object keyed by user id.</summary>
    public static string DisplayListJson(IReadOnlyDictionary<string, DisplayData> displays) =>
        JsonConvert.SerializeObject(displays.ToDictionary(
            entry => entry.Key,
            entry => new
            {
                entry.Value.equipment_head,
                entry.Value.fashion_head,
                entry.Value.fashion_all,
                entry.Value.fashion_status,
            }));

    /// <summary>Copies the edited displays into the player's records; true when any of them changed.</summary>
    private bool ApplyDisplayEdits()
    {
        var player = PlayerData.instance;
        bool changed = false;
        foreach (var (uid, display) in _displaySettingCache)
        {
            if (uid == player.Uid)
            {
                if (ForceSaveDisplay || !display.Equals(player.Display))
                {
                    player.Display = new DisplayData(display);
                    changed = true;
                }

                continue;
            }

            if (player.FriendData.Find(friend => friend.user_id == uid) is { } shown &&
                (ForceSaveDisplay || !display.Equals(shown.Display)))
            {
                shown.Display = new DisplayData(display);
                changed = true;
            }
        }

        return changed;
    }

    private DisplayData? CachedDisplay(string uid) => _displaySettingCache.GetValueOrDefault(uid);

    private string ShownUid => currentFriendData?.user_id ?? PlayerData.instance.Uid;
}
