/*
 * Pays a won quest into a Payout and updates the player's progress. PayPlay brings what one play
 * earns and may run several times, as in a sweep; Record adds the fight, the rewards of a first or
 * reset clear, the unlocks and the score, and runs once per reported win. A tower climb makes one
 * Victory per floor and hands each the same Payout, so the reply shows their sum.
 */
namespace Orvanta.Server;

/// <summary>
/// Pays for a won quest and enters it in the player's record. The floors of one tower climb share one payout.
/// </summary>
internal sealed class Victory(Call call, Entity_Quest.Param quest, Payout? payout = null)
{
    private const int ItemReward = 1;
    private const int CoinReward = 2;
    private const int LastNormalChapter = 1000;

    private readonly Progress progress = call.Player.Progress;
    private readonly Bonuses bonuses = new(call.Rules, call.Player, call.Now);

    public Payout Payout { get; } = payout ?? new(call);

    /// <summary>What every play brings, fought or swept. A full inventory overflows rather than lose a drop.</summary>
    public void PayPlay(IEnumerable<int> drops)
    {
        Payout.AddExp(bonuses.Exp(quest));
        PayCoins(quest.reward_coin_type, quest.reward_coin_count);
        foreach (var itemId in drops)
        {
            Payout.AddItem(itemId, 1);
        }
    }

    public void Record(int members, int deaths)
    {
        // Runs before Unlock, so a hero first recruited by this win earns no experience from it.
        RecordFight();
        if (!progress.ClearedQuests.Contains(quest.id))
        {
            Payout.AddCoins(ItemCoinType.diamondFree, quest.first_reward_diamondfree);
            PayExtra(quest.first_reward_type, quest.first_reward_p_1, quest.first_reward_p_2);
            progress.ClearedQuests.Add(quest.id);
            Unlock();
            AnnounceChapter();
            SendStageMail();
        }
        else if (quest.type == (int)QuestType.MAIN && !progress.StoryScores.ContainsKey(quest.id))
        {
            // Reached once per story round: StartNextRound empties StoryScores, and the score
            // entered below bars a second payment, so that entry must come after this check.
            Payout.AddCoins(ItemCoinType.diamondFree, quest.reset_reward_diamondfree);
            PayExtra(quest.reset_reward_type, quest.reset_reward_p_1, quest.reset_reward_p_2);
        }

        if (quest.type == (int)QuestType.ISLAND)
        {
            progress.PerfectClears.Increase(quest.id, deaths == 0 ? 1 : 0);
        }

        if (quest.IsStory())
        {
            // One death among four gives 1 - 1/4 = 0.75. The cast keeps the fraction, the inner
            // Max avoids dividing by zero for an empty party, and the outer one holds the score at
            // 0 or above.
            var survivors = deaths == 0 ? 1 : Math.Max(0, 1 - (float)deaths / Math.Max(members, 1));
            progress.StoryScores[quest.id] = Math.Max(survivors, progress.StoryScores.GetValueOrDefault(quest.id));
            progress.PerfectClears.Increase(quest.id, deaths == 0 ? 1 : 0);
        }
    }

    private void RecordFight()
    {
        if (quest.IsDialogueStage())
        {
            return;
        }

        // The kills are taken from the tables, since a win means that the monsters fell; id 0
        // marks an empty place.
        var monsters = quest.Stages(call.Tables).SelectMany(scene => scene.MonsterIds.Append(scene.monster_id_boss));
        foreach (var monster in monsters.Where(id => id != 0))
        {
            progress.KilledMonsters.Increase(monster);
        }

        foreach (var (group, hero) in progress.Heroes.Where(entry => entry.Value.join_battle > 0))
        {
            Heroes.AddExp(call.Tables, group, hero, call.Rules.Balance.HeroExpPerBattle);
        }
    }

    /// <summary>
    /// Coins paid here pass through the bonuses; the free diamonds of a first or reset clear go to
    /// the Payout directly.
    /// </summary>
    private void PayCoins(int coin, int amount) =>
        Payout.AddCoins((ItemCoinType)coin, bonuses.Coins((ItemCoinType)coin, amount));

    private void PayExtra(int kind, int id, int amount)
    {
        if (kind == ItemReward)
        {
            Payout.AddItem(id, amount);
        }
        else if (kind == CoinReward)
        {
            PayCoins(id, amount);
        }
    }

    private void Unlock()
    {
        static void Learn(List<int> known, int id)
        {
            if (id > 0 && !known.Contains(id))
            {
                known.Add(id);
            }
        }

        Learn(call.Player.Poses, quest.reward_posedialog_id);
        Learn(progress.Modifications, quest.enable_modification_id);
        Heroes.Recruit(call.Tables, progress, quest.enable_hero);
    }

    private void SendStageMail()
    {
        if (call.Rules.Content.Mail.StageCleared.TryGetValue(quest.id, out var letter))
        {
            Mailbox.Deliver(call, call.Player, letter);
        }
    }

    private void AnnounceChapter()
    {
        // A chapter counts as cleared with its last quest id above 0: for 101, 102, 0 that is 102.
        var chapter = call.Tables.MainStory.param.Find(row =>
            row.id <= LastNormalChapter && row.QuestIds.LastOrDefault(id => id > 0) == quest.id);
        if (chapter is not null)
        {
            // The marquee reads mark-up, and a name must not bring any.
            var name = call.Player.Name.Replace('<', '‹').Replace('>', '›');
            var text = string.Format(call.Rules.Content.Texts.ChapterCleared, name, chapter.substitle);
            call.AfterCommit(() => call.Realm.Push.ToAll(PushRecord.Broadcast(text, call.Now)));
        }
    }
}
