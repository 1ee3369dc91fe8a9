namespace Orvanta.Client.Foundation;

/// <summary>What can be sent through <see cref="EventManager"/>. Comments give the arguments.</summary>
public enum EventID
{
    Test = 0,

    /// <summary>The new level.</summary>
    PlayerDataLevel = 1,

    /// <summary>The new experience.</summary>
    PlayerDataExp = 2,

    /// <summary>Every currency amount may have changed; no arguments.</summary>
    PlayerDataCoins = 3,

    /// <summary>From here to the gold stars: the new amount of that currency.</summary>
    PlayerDataMoney = 4,
    PlayerDataDiamond = 5,
    PlayerDataDiamondFree = 6,
    PlayerDataTopaz = 7,
    PlayerDataDragonPoint = 8,
    PlayerDataArenaPoint = 9,
    PlayerDataUlulu = 10,
    PlayerDataVyrPoint = 11,
    PlayerDataLoyaltyPoint = 12,
    PlayerDataOasisPoint = 13,
    PlayerDataTreePoint = 14,
    PlayerDataLionPoint = 15,
    PlayerDataKingPoint = 16,
    PlayerDataUluluPoint = 17,
    PlayerDataGreenStar = 18,
    PlayerDataBlueStar = 19,
    PlayerDataOrangeStar = 20,
    PlayerDataPurpleStar = 21,
    PlayerDataGoldStar = 22,
    PlayerDataListItemData = 23,

    /// <summary>The owner whose equipment changed.</summary>
    PlayerDataEquipmentData = 24,

    /// <summary>The new contract list.</summary>
    PlayerDataListContract = 25,

    /// <summary>A Stats record and its owner's user id.</summary>
    PlayerDataStats = 26,
    PlayerDataBonusProduct = 27,
    PlayerDataLuckyBag = 28,

    /// <summary>A SceneUI value, then whatever that screen needs.</summary>
    SetSceneUI = 29,
    SwitchLoungeBarTargetGuest = 30,
    SearchStart = 31,
    SearchEnd = 32,
    RecruitSuccess = 33,
    RecruitUpdate = 34,
    InvitationUpdate = 35,
    RecruitModelFinish = 36,
    SwitchBartenderAction = 37,

    /// <summary>The asking screen's instance id, or 0 when it closes.</summary>
    SetBlurCamera = 38,

    /// <summary>The asker's id and the blurred texture.</summary>
    UpdateBlurTexture = 39,

    /// <summary>The asking screen's instance id, -1 for the last capture, or 0 to cancel.</summary>
    SetBlurUICamera = 40,

    /// <summary>The asker's id and the blurred texture.</summary>
    UpdateBlurUITexture = 41,
    ForceUpdateCamera = 42,
    SetCharacterAvatar = 43,
    CreateCharacterBtn = 44,
    CreateCharacterColorBtn = 45,
    CreateCharacterBtnChangeIcon = 46,
    CreateCharacterCamera = 47,
    UpdateCreateCharacterBtn = 48,
    SetMainUITip = 49,
    SetExpVaultHint = 50,
    SetExpVaultFullHint = 51,
    SetDailyRewardHint = 52,
    CraftComplete = 53,
    LockItem = 54,

    /// <summary>A dialog id.</summary>
    ShowNpcDialog = 55,
    UpdateContractNpc = 56,
    InventoryButton = 57,
    UpdateGuildMemberList = 58,
    UpdateGuildApplyData = 59,
    UpdateGuildLobbyUI = 60,
    UpdateMainUIMailBoxHint = 61,
    UpdateLoungeBarSceneMail = 62,

    /// <summary>An item held was added or used up, which may change what the knight can learn.</summary>
    HeldItemChanged = 63,
}
