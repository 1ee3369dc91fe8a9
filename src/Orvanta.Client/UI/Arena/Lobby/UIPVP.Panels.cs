/*
 * Opens the lobby's panels from its buttons and keeps one instance of each type. A click goes
 * through WithPanel, which reuses a living panel or loads one, then runs the handler's callback to
 * prepare the panel and start its opening. The team, rank level and strategy handlers also fade
 * out the lobby's own groups and hand the panel a callback that brings them back. UnloadPanels
 * runs when the lobby is destroyed.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

// The panels over the lobby. Each is made on its first opening and lives as long as the lobby, keeping its state.
public sealed partial class UIPVP
{
    private readonly Dictionary<Type, UICanvasBase> panels = [];

    public PVPTeam? TeamCanvas => Kept<PVPTeam>();

    public PVPStrategy? StrategyCanvas => Kept<PVPStrategy>();

    public PVPFriendlyFight? FriendlyFightCanvas => Kept<PVPFriendlyFight>();

    public PVPPointLevel? PointLevelCanvas => Kept<PVPPointLevel>();

    public PVPLeaderboard? LeaderboardCanvas => Kept<PVPLeaderboard>();

    private void OnBtnTeamClick() => WithPanel<PVPTeam>(PVPTeam.ASSET_NAME, team =>
    {
        SetPanels(false);
        team.Set(() => SetPanels(true));
        Tasks.Run(team.StartOpen());
    });

    private void OnBtnVyrClick() => WithPanel<PVPPointLevel>(PVPPointLevel.ASSET_NAME, levels =>
    {
        SetPanels(false);
        // Set comes before StartOpen because it fills the labels and stores the callback that
        // Closed runs after the fade-out; without that callback the lobby's groups would stay
        // hidden.
        levels.Set(new Dictionary<string, object?> { ["VyrPic"] = VyrImage.Sprite }, () => SetPanels(true));
        Tasks.Run(levels.StartOpen());
    });

    private void OnBtnStrategyClick()
    {
        // A team below TeamSize gets the message and returns before any panel is loaded or the
        // lobby faded.
        if (PVPData.MemberList.Count < ArenaRules.TeamSize)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ArenaFightDoor.TeamShortMessage);
            return;
        }

        WithPanel<PVPStrategy>(PVPStrategy.ASSET_NAME, book =>
        {
            SetPanels(false);
            book.SetEvent(() => SetPanels(true));
            Tasks.Run(book.StartOpen());
        });
    }

    private void OnBtnLeaderboardClick() => WithPanel<PVPLeaderboard>(PVPLeaderboard.ASSET_NAME, board =>
    {
        board.Set();
        Tasks.Run(board.StartOpen());
    });

    private void OnBtnFriendlyFightClick()
    {
        if (PVPData.MemberList.Count < ArenaRules.TeamSize)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ArenaFightDoor.TeamShortMessage);
            return;
        }

        WithPanel<PVPFriendlyFight>(PVPFriendlyFight.ASSET_NAME, fight => Tasks.Run(fight.StartOpen()));
    }

    /// <summary>
    /// Gives null both for a type not yet opened and for a panel no longer alive, so WithPanel then
    /// loads a new one and overwrites the old entry.
    /// </summary>
    private T? Kept<T>()
        where T : UICanvasBase => panels.GetValueOrDefault(typeof(T)) is T { } panel && panel.IsAlive() ? panel : null;

    private void WithPanel<T>(string assetName, Action<T> open)
        where T : UICanvasBase, IArenaPanel
    {
        if (Kept<T>() is { } kept)
        {
            open(kept);
            return;
        }

        LoadDetached<T>(assetName, panel =>
        {
            panels[typeof(T)] = panel;
            // The reference is set before the callback runs, since a panel may read the lobby's
            // data at once, as PVPPointLevel.Set does.
            panel.PVPCtrlRef = this;
            open(panel);
        });
    }

    private void UnloadPanels()
    {
        foreach (var panel in panels.Values.Where(panel => panel.IsAlive()))
        {
            panel.Unload();
        }

        panels.Clear();
    }
}
