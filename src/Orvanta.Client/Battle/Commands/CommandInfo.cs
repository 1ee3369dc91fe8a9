namespace Orvanta.Client.Battle;

/// <summary>Which status effects outstay their buffs, and the line that a turn lost under one of them shows.</summary>
public static class CommandInfo
{
    /// <summary>Dazed, petrified, asleep and frozen, each with the message that explains the lost turn.</summary>
    private static readonly Dictionary<string, int> LoopingEffects = new()
    {
        ["e60013"] = 1306,
        ["e60023"] = 1307,
        ["e60033"] = 1308,
        ["e60133"] = 2076,
    };

    public static bool IsLoopVFX(BuffData buff) => !buff.isEliminated && LoopingEffects.ContainsKey(buff.effectName);

    /// <summary>The line for a turn lost under that effect, or nothing.</summary>
    public static string LoopVFXDialog(string? vfxName) => LoopingEffects.TryGetValue(vfxName ?? "", out int messageId)
        ? OrvantaTable.Message.dicParam.GetValueOrDefault(messageId)?.message ?? ""
        : "";
}
