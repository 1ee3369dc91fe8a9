namespace Orvanta.Server;

/// <summary>A lucky bag and its prizes.</summary>
internal sealed record GachaBag(int Bag, GachaPrize[] Prizes)
{
    /// <summary>One prize, drawn by weight.</summary>
    public GachaPrize Draw(Random random)
    {
        int roll = random.Next(Prizes.Sum(prize => prize.Weight));
        foreach (var prize in Prizes)
        {
            roll -= prize.Weight;
            if (roll < 0)
            {
                return prize;
            }
        }

        throw new InvalidOperationException($"lucky bag {Bag} has no weights");
    }
}
