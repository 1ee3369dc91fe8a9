namespace Orvanta.Server;

// The lock table, which the game's screens and the server read alike.
public static partial class ServerContentCheck
{
    private static IEnumerable<string> LockFaults(string contentFolder, TableSet tables)
    {
        var path = Rulebook.LocksPath(contentFolder);
        var locks = Rulebook.ReadLocks(contentFolder);
        foreach (var (type, quest) in locks.Ids.Where(entry => entry.Key != ProgressLockType.Gift && entry.Value > 0))
        {
            if (tables.Quest.Get(quest) is null)
            {
                yield return $"{path}: {type} opens with the quest {quest}, which does not exist";
            }
        }

        // The gift screens say the Parameter's level, so the lock must open at that level too.
        var giftLevel = (int?)tables.Parameter.Get(GiftRules.LevelLimitKey)?.value;
        if (locks.Ids[ProgressLockType.Gift] != giftLevel)
        {
            yield return $"{path}: Gift must open at {GiftRules.LevelLimitKey}, level {giftLevel}";
        }
    }
}
