namespace Orvanta.Client.Battle;

/// <summary>Announces over one unit what a command has done. The default value announces nothing.</summary>
public readonly struct BuffIndicators(Action<string, BuffType> show)
{
    public void Positive(string name) => show?.Invoke(name, BuffType.Positive);

    public void Negative(string name, bool when = true)
    {
        if (when)
        {
            show?.Invoke(name, BuffType.Negative);
        }
    }

    /// <summary>Shows a statistic going up or else down.</summary>
    public void Trend(string statistic, bool isUp) =>
        show?.Invoke(statistic + (isUp ? "_up" : "_down"), isUp ? BuffType.Positive : BuffType.Negative);

    /// <summary>Shows the direction of each change that is not 0.</summary>
    public void Changes(params ReadOnlySpan<(string Statistic, float Change)> changes)
    {
        foreach (var (statistic, change) in changes)
        {
            if (change != 0)
            {
                Trend(statistic, change > 0);
            }
        }
    }

    /// <summary>More damage taken reads as less defence.</summary>
    public void DamageTaken(float physical, float magical) => Changes(("atk_def", -physical), ("mag_def", -magical));
}
