/*
 * Shows one book's name and level and decides whether its hint effect is visible. Set and the isOn
 * setter both end in CheckCanLevelUp, which weighs the next level's cost against the fragments
 * held. The effect is loaded the first time it is needed, and the load's callback runs the same
 * check again with the data current by then.
 */
namespace Orvanta.Client.UI;

/// <summary>One book of the knowledge tab: a toggle with its level, which shimmers and sparkles while it can be studied.</summary>
public sealed class UIKnowledgeBook : OrvantaToggle
{
    private const int LevelUpHintEffect = 81114;
    private const string CentreName = "BookCentre";

    /// <summary>
    /// The fragment item that raises this book, looked up once; below 1 means not looked up yet.
    /// </summary>
    private int _upgradeItemId;
    private ParticleEmitter? _levelUpHintEfx;
    private bool _hintLoading;
    private KnowledgeData? _knowledgeData;

    [Authored] private ParticleLoader _particleLoader = null!;
    [Authored(Optional = true)] private Label? Name;
    [Authored(Optional = true)] private Label? Level;

    public KnowledgeData? KnowledgeData => _knowledgeData;

    /// <summary>Where the book's effects stand: the middle of its cover, or the book itself.</summary>
    public Node EffectPoint => Node.FindDeep(CentreName) ?? Node;

    public override bool isOn
    {
        get => base.isOn;
        set
        {
            // Setting the same value again skips both the base toggle's work and the check.
            if (value == base.isOn)
            {
                return;
            }

            base.isOn = value;
            if (_knowledgeData is { } data)
            {
                // Choosing a book hides its hint and leaving it brings the hint back, so the check
                // must run after base.isOn has changed.
                CheckCanLevelUp(data);
            }
        }
    }

    public void Set(KnowledgeData data)
    {
        _knowledgeData = data;
        Name?.Text = OrvantaTable.Knowledge.Get(data.Id)?.name ?? "";
        Level?.Text = $"Lv.{data.Level}";
        CheckCanLevelUp(data);
    }

    /// <summary>The shimmer shows on a book that can rise now, except while it is the one chosen.</summary>
    public void CheckCanLevelUp(KnowledgeData data)
    {
        // No next cost means there is no further level, so the hint goes and the item lookup is
        // skipped.
        if (KnowledgeRules.NextCost(OrvantaTable.Parameter, data.Level) is null)
        {
            _levelUpHintEfx?.Node.Active = false;
            return;
        }

        if (_upgradeItemId < 1)
        {
            // The fragment is found by the node's place among its siblings, so the books' order in
            // the hierarchy must follow the order of the fragments.
            _upgradeItemId = KnowledgeRules.FragmentOf(OrvantaTable.Item, Node.SiblingIndex);
        }

        int held = PlayerData.instance.GetSpendableCount(_upgradeItemId);
        if (!KnowledgeRules.CanRaise(OrvantaTable.Parameter, data.Level, held))
        {
            _levelUpHintEfx?.Node.Active = false;
            return;
        }

        if (_levelUpHintEfx is not null)
        {
            _levelUpHintEfx.Node.Active = !isOn;
            return;
        }

        LoadHint();
    }

    private void LoadHint()
    {
        // The flag is never cleared, so a book asks for its effect once, however often the check
        // runs while loading.
        if (_hintLoading)
        {
            return;
        }

        _hintLoading = true;
        _particleLoader.Get(LevelUpHintEffect, template =>
        {
            if (IsDestroyed)
            {
                return;
            }

            _levelUpHintEfx = template.Node.Instantiate(EffectPoint).Require<ParticleEmitter>();
            // Starts hidden, because the book may have been chosen or the fragments spent during
            // the load. The check below now finds the effect in place, so it sets visibility
            // instead of loading again.
            _levelUpHintEfx.Node.Active = false;
            if (_knowledgeData is { } data)
            {
                CheckCanLevelUp(data);
            }
        });
    }
}
