using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>
/// The features whose doors are locked until the player has come far enough. A door elsewhere, such as a goal's
/// go-to, is locked as the feature's own door is, and says what opens it.
/// </summary>
public static partial class ScreenRoutes
{
    private static readonly Dictionary<string, ProgressLockType> Locks = new()
    {
        [GuildLobbyUI.ASSET_NAME] = ProgressLockType.GuildCreate,
        [ChivalryUI.ASSET_NAME] = ProgressLockType.ChivalryGate,
        [RecruitUI.ASSET_NAME] = ProgressLockType.Recruit,
        [UISmithy.ASSET_NAME] = ProgressLockType.Smithy,
        [Gacha] = ProgressLockType.ChivalryGate,
        [Slot] = ProgressLockType.Slot,
        [Arena] = ProgressLockType.PvpBtn,
        [Duels] = ProgressLockType.PvpBtn,
        [Challenge] = ProgressLockType.ChallengeBtn,
        [Island] = ProgressLockType.IslandBtn,
        [QuestBoard] = ProgressLockType.QuestBoard,
    };

    /// <summary>The lock that still closes a screen's door, if any.</summary>
    public static ProgressLockType? LockOf(string name) =>
        Locks.TryGetValue(name, out var feature) && !ProgressLock.instance.IsOpen(feature) ? feature : null;
}
