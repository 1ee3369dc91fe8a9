namespace Orvanta.Client.UI;

/// <summary>An attribute in points, as its rows show it: the job's share, the improved share and their sum.</summary>
public readonly record struct AttributeValue(int Job, int Improve)
{
    public int Sum => Job + Improve;

    /// <summary>The knight's numbers now; a type outside Str to Dex keeps what it had.</summary>
    public static AttributeValue Of(AttributeType type, AttributeValue kept)
    {
        var stats = PlayerData.instance.Stats;
        (float job, float improve) = type switch
        {
            AttributeType.Str => (stats.StrJob, stats.Str),
            AttributeType.Int => (stats.IntJob, stats.Int),
            AttributeType.Vit => (stats.VitJob, stats.Vit),
            AttributeType.Men => (stats.MenJob, stats.Men),
            AttributeType.Spd => (stats.SpdJob, stats.Spd),
            AttributeType.Dex => (stats.DexJob, stats.Dex),
            _ => (float.NaN, float.NaN),
        };
        return float.IsNaN(job) ? kept : new(AttributeRules.JobPoints(job), AttributeRules.Points(improve));
    }

    public string Text(bool detail) => detail
        ? $"({Job}+<color=#{DefaultTextColor.Orange.GetStringValue()}>{Improve}</color>)"
        : $"{Sum}";
}
