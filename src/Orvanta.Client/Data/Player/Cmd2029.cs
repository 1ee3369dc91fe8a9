namespace Orvanta.Client.Data;

/// <summary>The factors by which VIP buffs multiply five of the currencies.</summary>
public sealed class Cmd2029
{
    public const int Command = 2029;

    public float money;
    public float dragon;
    public float arena;
    public float vyr;
    public float ululu;

    /// <summary>Each factor is 1 plus the percentages of the buffs for its currency.</summary>
    public static Cmd2029 FromBuffs(IEnumerable<int> buffIds)
    {
        var bonus = new float[5];
        foreach (int id in buffIds)
        {
            if (OrvantaTable.Buff.dicParam.GetValueOrDefault(id) is not { cmd_1: Command } buff)
            {
                continue;
            }

            int currency = (int)buff.cmd_1_val_1;
            if (currency < 1 || currency > bonus.Length)
            {
                Log.Error($"錯誤貨幣種類 id={id}, cmd_1_val_1={buff.cmd_1_val_1}");
                continue;
            }

            bonus[currency - 1] += buff.cmd_1_val_2 / 100;
        }

        return new Cmd2029
        {
            money = bonus[0] + 1,
            dragon = bonus[1] + 1,
            arena = bonus[2] + 1,
            vyr = bonus[3] + 1,
            ululu = bonus[4] + 1,
        };
    }
}
