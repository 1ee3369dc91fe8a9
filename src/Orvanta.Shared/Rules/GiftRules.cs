namespace Orvanta.Shared;

/// <summary>One side of a gift: the knight that gives it or the friend that takes it.</summary>
public readonly record struct GiftParty(EJob Job, int Level, EGender Gender);

/// <summary>A friendship before and after a gift.</summary>
public readonly record struct FriendshipGain(int Before, int Gain, int LevelBefore, int LevelAfter)
{
    public int After => Before + Gain;
    public bool LevelsUp => LevelAfter > LevelBefore;
}

/// <summary>The screen that sends a gift: at the very second that a cool-down ends, the two differ.</summary>
public enum GiftScreen
{
    /// <summary>One item to the friend on show: the cool-down must have ended before this second.</summary>
    OneFriend,

    /// <summary>One item to each of several friends: a cool-down ending at this second counts as over.</summary>
    ManyFriends,
}

/// <summary>
/// Which items may be given to a friend, how the friend takes each, and the friendship that it brings: what the gift
/// screens preview and the server grants.
/// </summary>
public static class GiftRules
{
    public const string LevelLimitKey = "GIVE_PRESENT_LEVEL_LIMIT";
    public const string CooldownKey = "SEND_GIFT_CD_TIME";
    public const string BasicPointsKey = "FRIENDSHIP_ADD";

    /// <summary>A weighting above this delights the friend; at or below it the friend is let down.</summary>
    public const int PleasedAbove = 1;

    /// <summary>Whether an item of this row may ever be given: it needs a group of reactions.</summary>
    public static bool IsGivableKind(Entity_Item.Param? row) => row is { return_id: > 0 };

    /// <summary>Whether an inventory entry may be given now.</summary>
    public static bool MayGive(bool presentStatus, bool locked, bool wornByFriend, Entity_Item.Param? row) =>
        presentStatus && !locked && !wornByFriend && IsGivableKind(row);

    public static int CooldownHours(Entity_Parameter parameters) => (int)parameters[CooldownKey].value;

    /// <summary>Whether the friend may be given another gift from this screen.</summary>
    public static bool CooldownIsOver(Entity_Parameter parameters, int presentTime, int now, GiftScreen screen)
    {
        int remaining = GiftCooldown.Remaining(presentTime, now, CooldownHours(parameters));
        return screen == GiftScreen.OneFriend ? remaining < 0 : remaining < 1;
    }

    /// <summary>The row of the Return table that says how the friend takes a gift of this group, or null.</summary>
    public static Entity_Return.Param? Reaction(Entity_Return table, int groupId, GiftParty giver, GiftParty friend)
    {
        var group = table.param.FindAll(row => row.group == groupId);
        if (group.Count == 0)
        {
            return null;
        }

        var type = ReactionType((ReturnGroup)group[0].type_group, giver, friend);
        return group.Find(row => row.type == (int)type);
    }

    /// <summary>The case of a group's rule that a giver and a friend fall under.</summary>
    public static ReturnType ReactionType(ReturnGroup rule, GiftParty giver, GiftParty friend) => rule switch
    {
        // By name, because the two enumerations number the fighter and the assassin the other way round.
        ReturnGroup.Job when Enum.IsDefined(friend.Job) &&
            Enum.TryParse(friend.Job.ToString(), ignoreCase: true, out ReturnType job) => job,
        ReturnGroup.Level when giver.Level > friend.Level => ReturnType.LevelHigherThanTarget,
        ReturnGroup.Level when giver.Level < friend.Level => ReturnType.LevelLowerThanTarget,
        ReturnGroup.Gender when giver.Gender == friend.Gender => ReturnType.SameGender,
        ReturnGroup.Gender => ReturnType.NotSameGender,
        _ => ReturnType.None,
    };

    /// <summary>How much the friend likes a gift; 0 when no reaction covers it.</summary>
    public static int Weighting(Entity_Return.Param? reaction) => reaction?.exp ?? 0;

    public static bool Pleases(int weighting) => weighting > PleasedAbove;

    /// <summary>What a gift of this weighting does to a friendship of these points.</summary>
    public static FriendshipGain Gain(Entity_Parameter parameters, int points, int weighting) => Gain(
        Progression.FriendshipThresholds(parameters), parameters[BasicPointsKey].value, points, weighting);

    /// <summary>The same, with the thresholds and the points of a gift of weighting 1 already at hand.</summary>
    public static FriendshipGain Gain(int[] thresholds, float basicPoints, int points, int weighting)
    {
        int gain = Progression.FriendshipPoint(basicPoints, weighting);
        return new FriendshipGain(
            points,
            gain,
            Progression.FriendshipLevel(thresholds, points),
            Progression.FriendshipLevel(thresholds, points + gain));
    }
}
