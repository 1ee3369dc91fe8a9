namespace Orvanta.Server;

/// <summary>
/// What contracts, blessings and the VIP level add to a quest's rewards. The arithmetic is in single precision, step
/// for step as the client previews it.
/// </summary>
internal sealed class Bonuses(Rulebook rules, Player player, int now)
{
    private const int ExpCommand = 2028;
    private const int CoinCommand = 2029;
    private const int PrestigeCommand = 2030;

    private readonly List<(int Id, float First, float Second)> commands =
    [
        .. ActiveBuffs(rules, player, now)
            .SelectMany(buff => new[]
            {
                (buff.cmd_1, buff.cmd_1_val_1, buff.cmd_1_val_2),
                (buff.cmd_2, buff.cmd_2_val_1, buff.cmd_2_val_2),
            }),
    ];

    /// <summary>The Buff rows of the running contracts, the lasting blessings and the VIP level.</summary>
    public static IEnumerable<Entity_Buff.Param> ActiveBuffs(Rulebook rules, Player player, int now) =>
        player.Contracts.Where(contract => contract.IsRunning(now)).SelectMany(contract => contract.buff_list)
            .Concat(player.Blessings.Where(blessing => blessing.InForce(now)).Select(blessing => blessing.buff_id))
            .Concat(rules.VipBuffs(player))
            .Select(rules.Tables.Buff.Get)
            .OfType<Entity_Buff.Param>();

    public int Exp(Entity_Quest.Param quest) => Raise(
        Progression.DecayedExp(rules.Tables.Parameter, quest.reward_exp, quest.lv, rules.LevelOf(player)),
        commands.Where(command => command.Id == ExpCommand).Select(command => command.First));

    public int Coins(ItemCoinType coin, int amount)
    {
        var (id, index) = (RewardBonus.CoinNumber(coin), RewardBonus.PrestigeNumber(coin)) switch
        {
            (not 0 and var number, _) => (CoinCommand, number),
            (_, not 0 and var number) => (PrestigeCommand, number),
            _ => (-1, 0),
        };
        var matching = commands.Where(command => command.Id == id && (int)command.First == index);
        return Raise(amount, matching.Select(command => command.Second));
    }

    private static int Raise(int amount, IEnumerable<float> percents) =>
        RewardBonus.Raise(amount, percents.Aggregate(0f, (sum, percent) => sum + percent) / 100);
}
