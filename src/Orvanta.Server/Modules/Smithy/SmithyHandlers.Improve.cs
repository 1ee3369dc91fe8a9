namespace Orvanta.Server;

internal static partial class SmithyHandlers
{
    /// <summary>
    /// Raises a weapon one improve level, or with "fast" as far as the player's dust and money go: the request names
    /// no target, so the server works out the same offer that the improve screen made. Dust is paid from the start
    /// grade upward, what it lacks in paid diamonds, and money for every level. Each improve pays anew, so only the
    /// request id tells a resend from a second improve.
    /// </summary>
    [Handles(MessageMode.U_FURNACE_REINFORCE, Resend = Resend.ById, Lock = Feature.Smithy)]
    public static object Improve(Call call)
    {
        var player = call.Player;
        var (weapon, row, work) = Improvable(call);
        bool fast = call.Args.Flag(1);
        bool withDiamonds = call.Args.Flag(2);
        Require(work.Level < ImproveRules.MaxLevel, PARMETER_ERROR);

        var piece = new ImprovedPiece(row.color, row.star, work.Level, work.Exp);
        var charge = fast ? FastCharge(call, piece, withDiamonds) : NextCharge(call, piece, withDiamonds);
        Pay(player, charge);

        int top = ImproveRules.Thresholds(call.Tables.Character, row.star) is [.., var last] ? last : 0;
        bool great = call.Realm.Random.NextSingle() < call.Rules.Content.Smithy.GreatSuccessChance;
        int bonus = great ? (int)(charge.Exp * call.Rules.Content.Smithy.GreatSuccessExp) : 0;
        work.Exp = Math.Min(work.Exp + charge.Exp + bonus, top);
        work.Level = ImproveRules.LevelAt(call.Tables.Character, row.star, work.Exp);
        player.Smithy.Work[weapon.Uid] = work;
        return new
        {
            status = great,
            item = Json.Text(InventoryView.Item(player, weapon)),
            coins = player.Wallet.ToWire(),
        };
    }

    /// <summary>
    /// Turns a weapon at the top of its rank into the next piece of its chain, for star dust alone, and keeps its
    /// uid; it starts the new rank at level 0. A resend finds it no longer at the top, and gets the first reply again.
    /// </summary>
    [Handles(MessageMode.U_FURNACE_ADVANCED, Resend = Resend.KeepsReply, Lock = Feature.Smithy)]
    public static object RankUp(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var (weapon, row, work) = Improvable(call);
        bool withDiamonds = call.Args.Flag(1);
        Require(work.Level >= ImproveRules.MaxLevel, PARMETER_ERROR);
        Require(ImproveRules.CanRankUp(tables.Drop, row, work.BreakCount), EMPTY_DROP_COLUMN);
        var choices = ImproveRules.RankUpChoices(tables.Drop, tables.Item, row.info_01);
        Require(choices.Count > 0, EMPTY_AFTER_ADVANCED_WEAPON);

        var quote = ImproveRules.RankUp(ImproveTablesOf(call), PurseOf(call), new(row.color, row.star, 0, 0));
        Require(quote.DustEnough || withDiamonds, NOT_ENOUGH_COIN);
        Pay(player, new Charge(quote.Need, 0, quote.Taken, quote.DustEnough ? 0 : quote.Diamonds));

        weapon.ItemId = choices[call.Realm.Random.Next(choices.Count)];
        (work.Level, work.Exp) = (0, 0);
        player.Smithy.Work[weapon.Uid] = work;
        return new { item = Json.Text(InventoryView.Item(player, weapon)), coins = player.Wallet.ToWire() };
    }

    private static (Item Weapon, Entity_Item.Param Row, WeaponWork Work) Improvable(Call call)
    {
        var player = call.Player;
        var weapon = player.Inventory.Find(call.Args.Text(0)) ?? throw new Refusal(DATA_NOTFIND);
        var row = call.Tables.Item.Get(weapon.ItemId) ?? throw new Refusal(EXCEL_ERROR);
        Require(((ItemType)row.type).IsWeapon(), PARMETER_ERROR);
        return (weapon, row, player.Smithy.WorkOf(weapon.Uid));
    }

    private static Charge NextCharge(Call call, ImprovedPiece piece, bool withDiamonds)
    {
        var quote = ImproveRules.Next(ImproveTablesOf(call), PurseOf(call), piece);
        Require(quote.NeedExp >= 1, PARMETER_ERROR);
        Require(quote.DustEnough || withDiamonds, NOT_ENOUGH_COIN);
        return new(quote.NeedExp, quote.Money, quote.Taken, quote.DustEnough ? 0 : quote.Diamonds);
    }

    private static Charge FastCharge(Call call, ImprovedPiece piece, bool withDiamonds)
    {
        var quote = ImproveRules.Fast(ImproveTablesOf(call), PurseOf(call), piece);
        Require(quote.Exp >= 1, PARMETER_ERROR);
        Require(quote.DustEnough || withDiamonds, NOT_ENOUGH_COIN);
        return new(quote.Exp, quote.Money, quote.Taken, quote.Diamonds);
    }

    /// <summary>Takes all of it or, when one part cannot be paid, none of it.</summary>
    private static void Pay(Player player, Charge charge)
    {
        var wallet = player.Wallet;
        Require(wallet[ItemCoinType.money] >= charge.Money, NOT_ENOUGH_COIN);
        Require(wallet[ItemCoinType.diamond] >= charge.Diamonds, NOT_ENOUGH_COIN);
        var dust = charge.Taken.ToDictionary(taken => taken.Key, taken => Math.Min(taken.Value, wallet[taken.Key]));
        wallet.Pay(ItemCoinType.money, charge.Money);
        wallet.Pay(ItemCoinType.diamond, charge.Diamonds);
        foreach (var (grade, amount) in dust)
        {
            wallet.Pay(grade, amount);
        }
    }

    private static ImproveTables ImproveTablesOf(Call call) => new(call.Tables.Character, call.Tables.Parameter);

    private static ImprovePurse PurseOf(Call call)
    {
        var wallet = call.Player.Wallet;
        var factor = ImproveRules.CoinFactor(Bonuses.ActiveBuffs(call.Rules, call.Player, call.Now));
        return new(coin => wallet[coin], wallet[ItemCoinType.money], factor);
    }

    /// <summary>
    /// What an improve takes: exp gained, money, dust of each grade (the start grade's entry may include what
    /// diamonds pay for), and diamonds.
    /// </summary>
    private sealed record Charge(int Exp, int Money, Dictionary<ItemCoinType, int> Taken, int Diamonds);
}
