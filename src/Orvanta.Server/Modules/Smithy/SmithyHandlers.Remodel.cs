namespace Orvanta.Server;

internal static partial class SmithyHandlers
{
    private const int ExtraBuffs = 2;
    private const int Keep = 1;
    private const int Drop = 0;

    /// <summary>
    /// Pays and rolls; the weapon keeps its buffs until the roll is kept. While a roll waits, the weapon takes no
    /// other, so a resend after a lost reply is refused and gets the first reply again.
    /// </summary>
    [Handles(MessageMode.U_FURNACE_MODIFICATION, Resend = Resend.KeepsReply, Lock = Feature.Remodel)]
    public static object Remodel(Call call)
    {
        var (player, rules) = (call.Player, call.Rules);
        var weapon = player.Inventory.Find(call.Args.Text(0))
            ?? throw new Refusal(DATA_NOTFIND);
        var master = call.Args.Number(1);
        var row = call.Tables.Item[weapon.ItemId];
        Require(SmithyRules.CanRemodel(row), PARMETER_ERROR);
        Require(player.Smithy.Remodel is null || IsLost(player, player.Smithy.Remodel), PARMETER_ERROR);
        var effects = SmithyView.Effects(rules, player).Where(effect => effect.modification == master).ToList();
        Require(effects.Count > 0, PARMETER_ERROR);

        var work = player.Smithy.WorkOf(weapon.Uid);
        var cost = SmithyRules.Remodel(call.Tables.Character, row, work.ModifyCount);
        var stock = new SmithyStock(player);
        stock.Take(cost.MaterialId, cost.Materials);
        player.Wallet.Pay(ItemCoinType.money, cost.Gold);
        work.ModifyCount++;
        player.Smithy.Work[weapon.Uid] = work;

        var rolled = Roll(rules, call.Realm.Random, effects);
        player.Smithy.Remodel = new PendingRemodel(weapon.Uid, master, rolled);
        return new
        {
            item = Json.Text(InventoryView.Item(player, weapon)),
            minus = stock.ToWire(),
            modify = Json.Text(SmithyView.Buffs(rules, weapon, rolled)),
            money = player.Wallet[ItemCoinType.money],
        };
    }

    /// <summary>Keeps (1) or drops (0) the waiting roll. A resend finds none and gets the first reply again.</summary>
    [Handles(MessageMode.U_FURNACE_MODIFY_VERIFY, Resend = Resend.KeepsReply, Lock = Feature.Remodel)]
    public static object Verify(Call call)
    {
        var player = call.Player;
        var uid = call.Args.Text(0);
        var status = call.Args.Number(1, Drop, Keep);
        var pending = player.Smithy.Remodel;
        Require(pending is not null && pending.WeaponUid == uid, DATA_NOTFIND);
        var weapon = player.Inventory.Find(uid) ?? throw new Refusal(DATA_NOTFIND);
        if (status == Keep)
        {
            var work = player.Smithy.WorkOf(uid);
            player.Smithy.Work[uid] = new WeaponWork
            {
                ModifyCount = work.ModifyCount,
                BreakCount = work.BreakCount,
                Level = work.Level,
                Exp = work.Exp,
                Buffs = SmithyView.Buffs(call.Rules, weapon, pending.Buffs),
            };
        }

        player.Smithy.Remodel = null;
        return new { status, item = Json.Text(InventoryView.Item(player, weapon)) };
    }

    /// <summary>
    /// A roll left waiting when the player signs in again can no longer be answered, since the game has forgotten it:
    /// it is dropped, and the weapon keeps the buffs that it had.
    /// </summary>
    public static void DropWaitingRemodel(Player player) => player.Smithy.Remodel = null;

    /// <summary>A roll whose weapon has left the bag, as one could before the bag held it, no longer blocks others.</summary>
    private static bool IsLost(Player player, PendingRemodel pending) => player.Inventory.Find(pending.WeaponUid) is null;

    /// <summary>Two effects, different ones where the master knows more than one, each at a grade drawn by weight.</summary>
    private static List<int> Roll(Rulebook rules, Random random, List<Entity_Modification.Param> effects)
    {
        var weights = rules.Content.Smithy.GradeWeights;
        var pool = effects.ToList();
        var buffs = new List<int>();
        for (var n = 0; n < ExtraBuffs; n++)
        {
            var effect = pool[random.Next(pool.Count)];
            if (pool.Count > 1)
            {
                pool.Remove(effect);
            }

            buffs.Add(BuffAtDrawnGrade(effect, weights, random));
        }

        return buffs;
    }

    /// <summary>
    /// The effect's buff at a grade drawn by weight, weakest first: each grade's chance is its weight over their sum,
    /// and a grade of no weight is never drawn.
    /// </summary>
    internal static int BuffAtDrawnGrade(Entity_Modification.Param effect, int[] weights, Random random) =>
        Grade(effect, Draw(weights, random));

    private static int Draw(int[] weights, Random random)
    {
        var roll = random.Next(weights.Sum());
        var grade = 0;
        while (roll >= weights[grade])
        {
            roll -= weights[grade++];
        }

        return grade;
    }

    private static int Grade(Entity_Modification.Param effect, int grade) => grade switch
    {
        0 => effect.buff_id_01,
        1 => effect.buff_id_02,
        _ => effect.buff_id_03,
    };
}
