namespace Orvanta.Server;

internal static partial class InventoryHandlers
{
    /// <summary>
    /// Exchanges a voucher for one of the items that its Drop row names. Vouchers do not stack, so a repeat finds its
    /// voucher gone and gets the first reply.
    /// </summary>
    [Handles(MessageMode.U_USE_VOUCHER, Resend = Resend.KeepsReply)]
    public static object UseVoucher(Call call)
    {
        var (player, chosen) = (call.Player, call.Args.Number(1));
        var voucher = player.Inventory.Find(call.Args.Text(0)) ?? throw new Refusal(DATA_NOTFIND);
        var row = call.Tables.Item.Get(voucher.ItemId);
        Require(row is { type: (int)ItemType.VOUCHER } && !voucher.Locked, WRONG_PARAMETER_NUM);
        var choices = call.Tables.Drop.dicParam.GetValueOrDefault(row!.info_01)?.ItemIds ?? [];
        Require(chosen > 0 && choices.Contains(chosen) && call.Tables.Item.Get(chosen) is not null, PARMETER_ERROR);

        var spent = player.Inventory.Take(voucher, 1);
        var payout = new Payout(call);
        payout.Claim(new Reward { Items = { [chosen] = 1 } });
        return new
        {
            add = payout.ItemsToWire(),
            minus = InventoryView.Items(player, [spent]),
            legendRepeatMsg = false,
            coins = player.Wallet.ToWire(),
        };
    }
}
