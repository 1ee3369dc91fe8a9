namespace Orvanta.Client.Foundation;

/// <summary>The screens that a hub scene switches between through <see cref="EventID.SetSceneUI"/>.</summary>
public enum SceneUI
{
    /// <summary>The scene's main view, with no screen open.</summary>
    NONE = 0,
    MailUI = 1,
    BoardUI = 2,
    RecruitUI = 3,
    ShopUI = 4,
    QuestUI = 5,
    ContrastUI = 6,
    Character = 7,
    PoseDialog = 8,
    Smithy = 9,
    Inventory = 10,
    Chivalry = 11,
    GachaUI = 12,
    Leaderboard = 13,
    ChangeSceneUI = 14,
    BlessingUI = 15,
    DialogUI = 16,
    SlotUI = 17,
    ChatUI = 18,
}
