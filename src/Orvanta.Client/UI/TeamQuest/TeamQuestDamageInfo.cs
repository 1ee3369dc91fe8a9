/*
 * Lists the members' damage in pooled rows and works out the monsters' remaining health as the
 * total less the sum of that damage. OnCreated builds the pool, so it must run before Set, which
 * releases the old rows and fills new ones on each call.
 */
namespace Orvanta.Client.UI;

/// <summary>What each member of a team quest has dealt, in the server's order, and what is left of the monsters.</summary>
public sealed class TeamQuestDamageInfo : UIBlurCanvasBase
{
    [Authored] private UIMultiLayerBar HpBar = null!;
    [Authored] private Label Hp = null!;
    [Authored] private TeamQusetDamageRank RankModel = null!;
    [Authored] private ScrollView ScrollRect = null!;

    private ObjectPool<TeamQusetDamageRank> _pool = null!;

    public void Set(TeamQuestData data)
    {
        _pool.ReleaseAll();
        long dealt = 0;
        foreach (var (member, index) in data.memberList.Select((member, index) => (member, index)))
        {
            // The place is the position in memberList plus one; nothing is sorted here.
            _pool.Get().Set(member, index + 1);
            dealt += member.damage;
        }

        // Damage can exceed the total: 1200 dealt against 1000 leaves 0, not -200.
        long remaining = Math.Max(data.totalHp - dealt, 0);
        Hp.Text = Figures.PlainOf(remaining, data.totalHp);
        HpBar.SetBarLimit(1);
        // The cast comes before the division, which would otherwise drop the fraction. A total of
        // zero gives an empty bar.
        HpBar.SetValue(data.totalHp > 0 ? (float)remaining / data.totalHp : 0);
        ScrollRect.NormalizedPosition = Vector2.One;
    }

    public override void OnClickReturn() => Close();

    public override void OnBackKey() => Close();

    protected override void OnCreated()
    {
        base.OnCreated();
        _pool = new ObjectPool<TeamQusetDamageRank>(RankModel, ScrollRect.Content);
    }

    protected override void OnDeactivated() => _pool.ReleaseAll();
}
