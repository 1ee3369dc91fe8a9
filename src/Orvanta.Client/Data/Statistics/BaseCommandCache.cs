namespace Orvanta.Client.Data;

/// <summary>
/// The values of a command that waits for a trigger time. It is kept in its carrier's buffed statistics from the
/// moment its buff is applied; each subclass, which the battle makes (<c>CommandCaches</c>), says what the six values
/// mean.
/// </summary>
public abstract class BaseCommandCache(CommandData source)
{
    protected float MVal1 = source.val1, MVal2 = source.val2, MVal3 = source.val3;
    protected float MVal4 = source.val4, MVal5 = source.val5, MVal6 = source.val6;

    protected static float Share(float percent) => percent / 100;
}
