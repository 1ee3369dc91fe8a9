using System.Collections;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Network;

/// <summary>
/// One method for each request: it applies a good reply to the player's state and then calls back. A failed reply
/// reaches the callback only where the method says so, and callers test the return code before they read it. Each
/// feature's requests stand in a partial of their own beside its messages. This part holds the two ways to the
/// server, a request of the game (<see cref="Call{TReply}"/>) and a path of the plain GET interface
/// (<see cref="RequestApi{TReply}(string, Action{TReply})"/>), and the helpers that the replies of many features share.
/// </summary>
public static partial class OrvantaMessageMgr
{
    private static PlayerData Player => PlayerData.instance;

    private static PlayerData_JP Regional => PlayerData_JP.instance;

    private static ISessionScreens Screens => SessionScreens.Current;

    private static ServerCall<TReply> Call<TReply>(
        UMessageBase request, Action<TReply>? callback, [CallerMemberName] string name = "")
        where TReply : DMessageBase, new() => new(request, callback, name);

    /// <summary>Fetches a path of the plain GET interface. Without the box, a failure calls back with null.</summary>
    public static void RequestApi<TReply>(string url, Action<TReply?>? callback, bool showErrorMsgbox)
        where TReply : DMessageBase, new() =>
        NetworkManager.instance.SendAndReceiveApi(url, (ok, text) =>
        {
            if (ok)
            {
                ReadApiBody<TReply>(url, text, callback, "<b>[RequestApi]</b> responseData=");
                return;
            }

            Log.Error("<b>[RequestApi]</b> 處理連線失敗: responseData=" + text);
            if (showErrorMsgbox)
            {
                ShowNetworkMsgBox<TReply>(url, callback);
                return;
            }

            callback?.Invoke(null);
        });

    /// <summary>Fetches a path of the plain GET interface; a failure shows the box until a resend succeeds.</summary>
    public static void RequestApi<TReply>(string url, Action<TReply>? callback)
        where TReply : DMessageBase, new() =>
        RequestApi<TReply>(url, reply => callback?.Invoke(reply!), showErrorMsgbox: true);

    private static void SetItem(ItemData? item)
    {
        if (item != null)
        {
            Player.SetListItemData(item);
        }
    }

    private static void SetItems(IEnumerable<ItemData>? items, string? logPrefix = null)
    {
        foreach (var item in items ?? [])
        {
            if (logPrefix != null)
            {
                Log.Info(logPrefix + item);
            }

            SetItem(item);
        }
    }

    /// <summary>Swaps a record for its newer self without moving it, marking it or sending an event.</summary>
    private static bool ReplaceInPlace<TItem>(List<TItem>? list, TItem? item)
        where TItem : ItemData
    {
        if (list == null || item == null || list.FindIndex(held => held.uid == item.uid) is not (>= 0 and var index))
        {
            return false;
        }

        list[index] = item;
        return true;
    }

    /// <summary>Runs a setter only for a value that the reply carries, since setters send events.</summary>
    private static void IfPresent<T>(T? value, Action<T> set)
        where T : class
    {
        if (value != null)
        {
            set(value);
        }
    }

    private static void RefreshQuestCounts() => RequestQuestCount(new UGetQuestCount());

    private static int Count(ICollection? values) => values?.Count ?? 0;

    private static string CountOrNull(ICollection? values) => values?.Count.ToString() ?? "NULL";

    private static void LogLines(params string[] lines) => Array.ForEach(lines, line => Log.Info(line));

    private static void ReadApiBody<TReply>(string url, string body, Action<TReply>? callback, string logPrefix)
        where TReply : DMessageBase, new()
    {
        if (Json.Parse(body) is not JContainer value)
        {
            Log.Error("<b>[RequestApi]</b> parse資料失敗 responseData=" + body);
            ShowNetworkMsgBox(url, callback);
            return;
        }

        Log.Info(logPrefix + body);
        callback?.Invoke(DMessageBase.Of<TReply>(value));
    }
}
