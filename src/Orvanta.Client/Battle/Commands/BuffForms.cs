/*
 * Splits a row's two commands by its Share. Laid builds the buff that stays with its unit and
 * keeps the travelling commands in trans_cmd1 and trans_cmd2, while Travelling builds a buff from
 * just those commands. Both start from BuffData.Of and then fill the command slots, which Commands
 * reads back.
 */
namespace Orvanta.Client.Battle;

/// <summary>Divides a Buff row between the buff that is laid and the one that travels on from it.</summary>
public static class BuffForms
{
    public static TransferShare Share(this Entity_Buff.Param row) => (TransferShare)row.trans;

    public static TransferMethod Method(this Entity_Buff.Param row) => (TransferMethod)row.trans_method;

    /// <summary>
    /// The command that stays moves up into cmd1, or becomes null if its id is 0: under First, ids
    /// 5 and 0 leave cmd1 empty and put 5 in trans_cmd1.
    /// </summary>
    public static BuffData Laid(Entity_Buff.Param row)
    {
        CommandData first = new(row, 1), second = new(row, 2);
        var buff = BuffData.Of(row, transformed: row.Share() is not (TransferShare.Neither or TransferShare.Second));
        (buff.cmd1, buff.cmd2, buff.trans_cmd1, buff.trans_cmd2) = row.Share() switch
        {
            TransferShare.Neither => (first, second, null, null),
            TransferShare.First => (second.id == 0 ? null : second, null, first, null),
            TransferShare.Second => (first.id == 0 ? null : first, null, second, null),
            TransferShare.Both => (null, null, first, second),
            _ => default((CommandData?, CommandData?, CommandData?, CommandData?)),
        };
        return buff;
    }

    public static BuffData Travelling(Entity_Buff.Param row, bool transformed)
    {
        // Neither, or an unknown share, leaves both slots null, so Commands yields nothing.
        var buff = BuffData.Of(row, transformed);
        (buff.cmd1, buff.cmd2) = row.Share() switch
        {
            TransferShare.First => (new CommandData(row, 1), null),
            TransferShare.Second => (new CommandData(row, 2), null),
            TransferShare.Both => (new CommandData(row, 1), new CommandData(row, 2)),
            _ => default((CommandData?, CommandData?)),
        };
        return buff;
    }

    /// <summary>The commands of a buff, without the absent ones.</summary>
    public static IEnumerable<CommandData> Commands(this BuffData buff) =>
        new[] { buff.cmd1, buff.cmd2 }.OfType<CommandData>();
}
