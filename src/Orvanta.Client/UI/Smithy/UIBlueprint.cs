/*
 * Shows one entry of the forging list and keeps its countdown. Set fills the cell and passes the
 * state to SetCraftState, which switches the authored nodes, stops a running countdown and starts
 * UpdateTime when the state is Crafting. That routine works from the deadline and calls
 * SetCraftState again with Done, so a cell finishes without its list being rebuilt.
 */
namespace Orvanta.Client.UI;

/// <summary>A cell of the forging list: a blueprint in the bag, or the piece that the seat is forging from one.</summary>
public sealed class UIBlueprint : ItemToggle
{
    /// <summary>Where the cell stands in its forging.</summary>
    public enum CraftState
    {
        None = 0,
        Crafting = 1,
        Done = 2,
    }

    private TaskHandle? _handle;

    [Authored] private Node _timeStr = null!;
    [Authored] private Label _time = null!;
    [Authored] private Node _crafting = null!;
    [Authored] private Node _craftDone = null!;

    /// <summary>
    /// Seconds left at the countdown's last tick, never below 0; only UpdateTime writes it.
    /// </summary>
    private int _remainTime;

    public CraftState State { get; private set; }

    public int RemainTime => _remainTime;

    public DeadlineItem? DeadlineData => Data as DeadlineItem;

    /// <summary>The blueprint's item id: for a forging cell, the one that it was forged from.</summary>
    public int BlueprintId => DeadlineData?.Source ?? Data?.ItemId ?? 0;

    /// <summary>Hours may pass 24: a long forging reads 25:00:00.</summary>
    public static string FormatHours(int seconds)
    {
        // Negative input reads 0:00:00, and 3661 reads 1:01:01.
        var span = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return $"{(int)span.TotalHours}:{span.Minutes:00}:{span.Seconds:00}";
    }

    public void Set(Item item, CraftState state)
    {
        if (item is DeadlineItem forging)
        {
            // The base receives the forged piece; icon, frame, name and amount are then replaced
            // with the blueprint's, so those lines must follow this call.
            base.Set(item);
            var blueprint = new Item(OrvantaTable.Item[forging.Source]);
            Icon?.Set(blueprint.ItemId);
            IconBase?.Sprite = IconBaseSprites.OfColor((int)blueprint.Color);
            Name?.ShowName(blueprint);
            Amount?.Text = "";
        }
        else
        {
            base.Set(item);
        }

        _time.Text = FormatHours(SmithyTables.Craft(BlueprintId)?.time ?? 0);
        SetCraftState(state);
    }

    public void SetCraftState(CraftState state)
    {
        State = state;
        _timeStr.Active = _time.Node.Active = state == CraftState.None;
        _crafting.Active = state == CraftState.Crafting;
        _craftDone.Active = state == CraftState.Done;
        StopCountdown();
        if (state == CraftState.Crafting)
        {
            _handle = Tasks.Run(UpdateTime(), owner: this);
        }
    }

    public Routine UpdateTime()
    {
        while (true)
        {
            // Taken from the clock on each tick rather than counted down, so a late tick loses no
            // time.
            _remainTime = Math.Max((DeadlineData?.Deadline ?? 0) - OrvantaTime.Now, 0);
            if (_remainTime == 0)
            {
                // Cleared first because SetCraftState stops whatever _handle holds, which here
                // would be this very routine.
                _handle = null;
                SetCraftState(CraftState.Done);
                isOn = false;
                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StopCountdown();
    }

    private void StopCountdown()
    {
        _handle?.Stop();
        _handle = null;
    }
}
