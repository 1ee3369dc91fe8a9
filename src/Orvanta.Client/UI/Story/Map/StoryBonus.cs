/*
 * Shows the three reward chests of a story chapter and claims them. Set counts the chapter's
 * perfectly cleared battles, pairs each tier with its widgets and its reward by position, and
 * gives each chest its look and its tap. A tap on a locked chest opens the description; a tap on a
 * reached, unclaimed one goes through GetBonus to the server, whose success leads through
 * ShowClaimed back into Set. A glow is loaded when first needed and then stays on its chest for
 * later chapters.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>A chapter's chests, in the order in which they open.</summary>
public enum StoryBonusLevel
{
    /// <summary>
    /// The numbers count: they index the record's claims and go to the server as the reward's type,
    /// so Bronze must stay 0, Silver 1 and Gold 2.
    /// </summary>
    Bronze,
    Silver,
    Gold,
}

/// <summary>The three chests of a chapter, which its perfectly cleared battles open.</summary>
public sealed class StoryBonus : Component
{
    /// <summary>The perfect battles that the gold chest takes.</summary>
    public const int GoldStages = 5;

    /// <summary>
    /// Set pairs these by position with levels and with the row's rewards, so the three must share
    /// one order. With 3 perfect battles, Bronze and Silver are reached and Gold is not.
    /// </summary>
    private static readonly Tier[] Tiers =
    [
        new(StoryBonusLevel.Bronze, 1, StoryMessage.BronzeBonus, 81624),
        new(StoryBonusLevel.Silver, 3, StoryMessage.SilverBonus, 81634),
        new(StoryBonusLevel.Gold, GoldStages, StoryMessage.GoldBonus, 81644),
    ];

    [Authored] private ParticleLoader ParticleLoader = null!;
    [Authored] private StoryBonusInfo Info = null!;
    [Authored] private List<StoryBonusItem> levels = [];

    /// <summary>The perfect battles that a chest takes.</summary>
    public static int StagesOf(StoryBonusLevel level) => Array.Find(Tiers, tier => tier.Level == level)!.Stages;

    /// <summary>Closes the description of a chest, and says whether one was open.</summary>
    public bool CloseInfo()
    {
        if (!Info.IsOpen)
        {
            return false;
        }

        Info.Close();
        return true;
    }

    public void Set(int chapter)
    {
        Entity_MainStory.Param row = OrvantaTable.MainStory[chapter];
        // A battle counts once however often it was perfectly cleared, and dialogue stages do not
        // count.
        int perfect = row.StageIds()
            .Count(id => !OrvantaTable.Quest[id].IsDialogueStage() && StoryStages.PerfectClears(id) > 0);
        List<int> claims = PlayerData.instance.RecordData.MainStoryReward.GetValueOrDefault(chapter) ?? [];
        (int ItemId, int Count)[] rewards =
        [
            (row.reward_item_id_01, row.reward_quantity_01),
            (row.reward_item_id_02, row.reward_quantity_02),
            (row.reward_item_id_03, row.reward_quantity_03),
        ];
        foreach (var (tier, chest, reward) in Tiers.Zip(levels, rewards))
        {
            bool isReached = perfect >= tier.Stages;
            // A short or missing list reads as 0: claims of [1] mean that Bronze is taken and the
            // other two are not.
            bool isClaimed = claims.ElementAtOrDefault((int)tier.Level) > 0;
            chest.Img.Node.Active = reward is { ItemId: > 0, Count: > 0 };
            if (!chest.Img.Node.Active)
            {
                // A level without a reward is only hidden; its tap area goes with its chest.
                continue;
            }

            chest.Img.Grey = !isReached && !isClaimed;
            chest.Mark.Node.Active = isClaimed;
            ShowGlow(chest, tier, isReached && !isClaimed);
            // The handler keeps the values of this call, so Set must run again after a claim
            // before a tap sees the chest as claimed. A claimed chest ignores taps.
            chest.TipBtn.Click.SetListener(() =>
            {
                if (!isReached)
                {
                    Info.Open();
                    Info.Set(StoryMessage.Text(tier.Message), reward.ItemId, reward.Count);
                }
                else if (!isClaimed)
                {
                    GetBonus(chapter, tier.Level, () => ShowClaimed(chapter, chest.Mark));
                }
            });
        }
    }

    private static void GetBonus(int chapter, StoryBonusLevel level, Action callback) =>
        OrvantaMessageMgr.RequestGetMainstoryReward(new() { MainId = chapter, Type = (int)level }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            // A reply without items skips the tip, but the callback still runs and redraws the
            // chests.
            if (StoryStages.ItemsOf(reply.DiffItems) is { Count: > 0 } items)
            {
                UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(items, null));
            }

            callback();
        });

    private static void BoundMark(Image mark) =>
        mark.Node.TweenScale(0.8f, 0.3f).From(new Vector3(0.1f)).WithEase(Ease.OutBack);

    private void ShowClaimed(int chapter, Image mark)
    {
        Set(chapter);
        BoundMark(mark);
    }

    private void ShowGlow(StoryBonusItem chest, Tier tier, bool glows)
    {
        // Kept on the chest because the loader's callback may run after another chapter has
        // changed the answer.
        chest.Glows = glows;
        chest.Glow?.Active = glows;
        if (glows && chest.Glow is { } glow)
        {
            // A chest that glowed already starts its sparks afresh, as a glow newly shown does.
            glow.GetAllInChildren<ParticleEmitter>().ForEach(emitter =>
            {
                emitter.StopAndClear(withChildren: false);
                emitter.Play(withChildren: false);
            });
        }
        else if (glows)
        {
            ParticleLoader.Get(tier.Effect, template =>
            {
                if (chest.Glows && !IsDestroyed)
                {
                    // Several loads may be under way for one chest; the first to finish makes the
                    // glow, and the others find it there and add none.
                    chest.Glow ??= template.Node.Instantiate(chest.TipBtn.Node);
                }
            });
        }
    }

    /// <summary>The widgets of one chest.</summary>
    public sealed class StoryBonusItem
    {
        [Authored] public Image Img { get; set; } = null!;

        [Authored] public Image Mark { get; set; } = null!;

        [Authored] public OrvantaButton TipBtn { get; set; } = null!;

        internal Node? Glow { get; set; }

        internal bool Glows { get; set; }
    }

    private sealed record Tier(StoryBonusLevel Level, int Stages, int Message, int Effect);
}
