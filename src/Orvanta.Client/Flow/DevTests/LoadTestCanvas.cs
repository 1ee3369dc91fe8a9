/*
 * Prepares a developer's test session. Once the resource manager is ready, Prepare starts four
 * table loads and the server check, then shows buttons that open screens or change the player's
 * level.
 */
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Flow.DevTests;

/// <summary>Sets up just enough of a session to open single screens.</summary>
public sealed class LoadTestCanvas : Component
{
    protected override void OnFirstFrame() => RunBound(Prepare());

    /// <summary>
    /// Starts a load and returns at once; the callback logs the table when it arrives.
    /// </summary>
    private static void Load<T>()
        where T : Table, new() =>
        TableManager.instance.LoadTable<T>(new T().Name, (_, table) => Log.Info(table + " is loaded."));

    private static void Open(string screenName, Action<UICanvasBase> open) =>
        Tasks.Run(UICanvasBase.Load(screenName, open));

    private Routine Prepare()
    {
        yield return Wait.Until(() => ResourceManager.instance.IsInitialized);
        Load<Entity_Shop>();
        Load<Entity_Message>();
        Load<Entity_Npc>();
        Load<Entity_Item>();
        // Nothing waits for these callbacks or for the tables, so the buttons can appear before
        // either is done. The key exchange is tried whatever the check reports.
        NetworkManager.instance.CheckServer((isUp, status) =>
        {
            Log.Error($"{isUp}\n{status}");
            NetworkManager.instance.ExchangeKey((hasKey, message) => Log.Error($"ExchangeKey: {hasKey} {message}"));
        });
        DebugButtons.Show(
            Node,
            ("Open ShopUI", () => Open(ShopUI.ASSET_NAME, screen => Tasks.Run(screen.StartOpen()))),
            ("Open RoleSelectionUI", () => Open("RoleSelectionUI", screen => screen.Open())),
            ("GetCurrentUI", () => Log.Info($"{UICanvasBase.GetCurrentUI()}")),
            ("Add PlayerData Level", () => PlayerData.instance.Level++));
    }
}
