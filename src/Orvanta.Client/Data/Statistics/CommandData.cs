namespace Orvanta.Client.Data;

/// <summary>One effect command of a buff with its six values. An id of 0 is no command.</summary>
public sealed partial class CommandData
{
    public int id;
    public float val1, val2, val3, val4, val5, val6;

    public CommandData()
    {
    }

    /// <summary>Command 1 or command 2 of a buff.</summary>
    public CommandData(Entity_Buff.Param buff, int number)
    {
        (id, val1, val2, val3, val4, val5, val6) = number == 1
            ? (buff.cmd_1, buff.cmd_1_val_1, buff.cmd_1_val_2, buff.cmd_1_val_3,
                buff.cmd_1_val_4, buff.cmd_1_val_5, buff.cmd_1_val_6)
            : (buff.cmd_2, buff.cmd_2_val_1, buff.cmd_2_val_2, buff.cmd_2_val_3,
                buff.cmd_2_val_4, buff.cmd_2_val_5, buff.cmd_2_val_6);
    }
}
