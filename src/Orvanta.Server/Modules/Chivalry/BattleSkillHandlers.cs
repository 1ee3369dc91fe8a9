namespace Orvanta.Server;

/// <summary>The three skills that a knight takes into battle beside its first, the player's own or a friend's.</summary>
internal static class BattleSkillHandlers
{
    private const int ChosenSlots = 3;
    private const string FirstSlot = "skill_00";

    /// <summary>
    /// The player may choose their own knight's skills at will and a friend's once. Sending the friend's choice again
    /// finds it already made and changes nothing; only a different one is refused.
    /// </summary>
    [Handles(MessageMode.U_CHANGE_BATTLE, Resend = Resend.Repeats, Lock = Feature.Hall)]
    public static void Change(Call call)
    {
        var (player, userId) = (call.Player, call.Args.Text(0));
        var sent = call.Args.Nested<Dictionary<string, int>>(1);
        var friend = userId == player.Id ? null : player.FindFriend(userId) ?? throw new Refusal(NOT_TWO_WAY_FRIEND);
        var knight = friend is null ? player : call.Find(friend.UserId) ?? throw new Refusal(NOTFIND_NOTFRIEND);
        var slots = Slots(knight, sent);
        if (friend is null)
        {
            slots.CopyTo(player.BattleSlots, 0);
            return;
        }

        Require(friend.BattleSlots is null || friend.BattleSlots.SequenceEqual(slots), CHANGE_BATTLE_LIMIT);
        friend.BattleSlots = slots;
    }

    /// <summary>The first skill, then up to three other learned ones, each once; an empty slot is -1.</summary>
    private static int[] Slots(Player knight, Dictionary<string, int> sent)
    {
        Require(sent.GetValueOrDefault(FirstSlot, Player.EmptySlot) == 0, PARMETER_ERROR);
        Require(sent.Keys.All(key => key == FirstSlot || SkillRules.SlotOf(key) is > 0 and <= ChosenSlots),
            PARMETER_ERROR);
        var chosen = Enumerable.Range(1, ChosenSlots)
            .Select(slot => sent.GetValueOrDefault(SkillRules.SlotKey(slot), Player.EmptySlot))
            .Select(position => Math.Max(position, Player.EmptySlot))
            .ToArray();
        var taken = chosen.Where(position => position != Player.EmptySlot).ToList();
        Require(taken.All(position => position is > 0 and < Player.SkillCount), PARMETER_ERROR);
        Require(taken.All(position => knight.SkillLevels[position] > 0), UPDATE_SKILL_ERROR);
        Require(taken.Distinct().Count() == taken.Count, PARMETER_ERROR);
        return [0, .. chosen];
    }
}
