namespace Orvanta.Client.UI;

/// <summary>
/// A knight's three power ratings, as numbers and as one bar split in their proportion. Whoever changes the knight on
/// show sends <see cref="EventID.PlayerDataStats"/>; the numbers count to the new ratings, and those of the same knight
/// that rose flash.
/// </summary>
public sealed partial class UICombatPower : Component
{
    private const float DELAY = 0.5f;
    private const float CountSeconds = 0.3f;

    private readonly EventManager.EventCallback onSet;
    private string? _uid;
    private int _atk;
    private int _def;
    private int _heal;

    public UICombatPower() => onSet = OnSet;

    [Authored] public Label AtkValue { get; set; } = null!;

    [Authored] public Label DefValue { get; set; } = null!;

    [Authored] public Label HealValue { get; set; } = null!;

    [Authored] public RectNode AtkBar { get; set; } = null!;

    [Authored] public RectNode DefBar { get; set; } = null!;

    [Authored] public RectNode HealBar { get; set; } = null!;

    /// <summary>The counts of one event; a later event ends them, so that none finishes on stale numbers.</summary>
    private (int, string) CountId => (InstanceId, "count");

    public void OnSet(object[] args)
    {
        if (args is not [Stats stats, var uid, ..])
        {
            return;
        }

        bool immediate = args is [_, _, true, ..];
        var (atk, def, heal) = (stats.AtkPower, stats.DefPower, stats.HealPower);
        string id = $"{uid}";
        Tweens.Kill(CountId);
        if (_atk != 0 && _def != 0 && _heal != 0 && !immediate)
        {
            Count(AtkValue, _atk, atk);
            Count(DefValue, _def, def);
            Count(HealValue, _heal, heal);
            // The flashes of successive events may overlap: each routine ends its own sound.
            if (id == _uid)
            {
                RunBound(PlayEfx(_atk < atk, _def < def, _heal < heal), tag: $"{InstanceId}");
            }
        }
        else
        {
            (AtkValue.Text, DefValue.Text, HealValue.Text) = (Figures.Plain(atk), Figures.Plain(def), Figures.Plain(heal));
        }

        (_uid, _atk, _def, _heal) = (id, atk, def, heal);
        SplitBar();
    }

    protected override void OnCreated()
    {
        EventManager.RegisterEvent(EventID.PlayerDataStats, onSet);
        var player = PlayerData.instance;
        OnSet([player.Stats, player.Uid, true]);
        LoadEffects();
    }

    protected override void OnDestroyed() => EventManager.UnRegisterEvent(EventID.PlayerDataStats, onSet);

    private void Count(Label label, int from, int to)
    {
        if (from != to)
        {
            Tweens.Count(from, to, CountSeconds, value => label.Text = Figures.Plain(value))
                .WithDelay(DELAY).WithId(CountId);
        }
        else
        {
            label.Text = Figures.Plain(to);
        }
    }

    /// <summary>Each part takes its rating's share of the bar; with no ratings at all they share it evenly.</summary>
    private void SplitBar()
    {
        float total = (float)_atk + _def + _heal;
        float width = AtkBar.Parent is RectNode bar ? bar.Width : AtkBar.Width + DefBar.Width + HealBar.Width;
        float[] shares = total > 0 ? [_atk / total, _def / total, _heal / total] : [1 / 3f, 1 / 3f, 1 / 3f];
        (AtkBar.Width, DefBar.Width, HealBar.Width) = (width * shares[0], width * shares[1], width * shares[2]);
    }
}
