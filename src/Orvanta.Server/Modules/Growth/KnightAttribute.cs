namespace Orvanta.Server;

/// <summary>One of the knight's attributes as a request names it, counted in points as its screen counts them.</summary>
internal sealed class KnightAttribute
{
    private readonly Player player;
    private readonly int index;
    private readonly int jobPoints;

    public KnightAttribute(Call call, int type)
    {
        Require(type >= 1 && type <= AttributeRules.Count, ATTRIBUTE_ERROR);
        (player, index) = (call.Player, type - 1);
        jobPoints = AttributeRules.JobPoints(AttributeRules.JobFactors(call.Rules.Job(player.Job))[index]);
        Start = AttributeRules.StartOffset(call.Tables.Parameter);
        StoneId = AttributeRules.StoneIds(call.Tables.Item).ElementAtOrDefault(index);
        Require(StoneId != 0, ATTRIBUTE_ERROR);
    }

    public int Start { get; }
    public int StoneId { get; }

    public int Improved
    {
        get => player.AttributePoints[index];
        set => player.AttributePoints[index] = value;
    }

    public int Value => jobPoints + Improved;

    /// <summary>The total as the game counts it, from the parts that the knight's screen holds.</summary>
    public int Total => AttributeRules.TotalPoints([.. KnightView.Attributes(player).Values]);
}
