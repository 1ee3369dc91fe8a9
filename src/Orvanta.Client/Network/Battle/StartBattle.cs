namespace Orvanta.Client.Network;

/// <summary>Starts a quest.</summary>
public sealed class UStartBattle() : UMessageBase(MessageMode.U_START_BATTLE)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }

    /// <summary>Whether to use up an attempt now, for a start that skips the team selection.</summary>
    public bool MinusCount { get => Get<bool>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UStartBattle"/>.</summary>
public sealed class DStartBattle() : DMessageBase(MessageMode.D_START_BATTLE)
{
    /// <summary>The item id that each drop key of the battle yields.</summary>
    public Dictionary<int, int>? DropDic => Required("droplist").JsonText<Dictionary<int, int>>();

    /// <summary>The knights that fight beside a new player in the first battle.</summary>
    public List<FriendData> FriendList() =>
        Optional("friendList").JsonTextList<FriendData>(friend => friend.ParseCompanion()) ?? [];
}
