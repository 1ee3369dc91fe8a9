namespace Orvanta.Client.UI;

// The names that every part of the hall uses for its states and choices.
public sealed partial class ChivalryUI
{
    /// <summary>What the knight on show is at.</summary>
    public enum Layout
    {
        NONE = 0,
        LoadingAvatar = 1,
        Player = 2,
        Friend = 3,
    }

    /// <summary>The side panels beside the knight.</summary>
    public enum SideLayout
    {
        Equip = 0,
        Talk = 1,
        CharacterInfo = 2,
        Fasion = 3,
        Pose = 4,
        Knowledge = 5,
        Skill = 6,
    }

    /// <summary>The pages of the character information; the hall itself reads none of them.</summary>
    public enum CharacterTab
    {
        Stats = 0,
        Skill = 1,
        Knowledge = 2,
    }

    /// <summary>The ratings by which the equipment list is ordered.</summary>
    public enum SortType
    {
        NONE = -1,
        DEFAULT = 0,
        Atk = 0,
        Matk = 1,
        WillPower = 2,
        Hp = 3,
        MAX = 4,
    }

    /// <summary>The order of the friends in the list; each sorts the largest first.</summary>
    public enum FriendSortType
    {
        Star = 0,
        Attribute1 = 1,
        Attribute2 = 2,
        Attribute3 = 3,
        Attribute4 = 4,
        Attribute5 = 5,
        Attribute6 = 6,
        LoginTime = 7,
    }

    /// <summary>Which friends the list shows: all, or those of one group of jobs.</summary>
    public enum FriendSelectType
    {
        ALL = 0,
        Type1 = 1,
        Type2 = 2,
        Type3 = 3,
    }
}
