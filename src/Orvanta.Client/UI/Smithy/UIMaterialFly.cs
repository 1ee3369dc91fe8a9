/*
 * Set takes an icon from the pool for each item id and starts Fly, which launches them one by one
 * along the recorded path. Each landing hides its icon, which frees it for reuse, and raises the
 * count that Fly waits on. When all have landed the node switches itself off, and OnDeactivated
 * turns the event system back on and pauses the spin.
 */
namespace Orvanta.Client.UI;

/// <summary>Flies spinning item icons along a path, one after another: the materials going into the forge.</summary>
public sealed class UIMaterialFly : Component
{
    public const int TWEEN_ROTATE_ID = 1;

    private readonly List<ItemIcon> _objectPool = [];
    private Vector3[] _paths = [];
    private TaskHandle? _flyHandle;
    private int _finishCount;

    [Authored] private float Duration { get; set; } = 0.8f;
    [Authored] private float Interval { get; set; } = 0.15f;
    [Authored] private float RotateTime { get; set; } = 0.6f;
    [Authored] private ItemIcon Sample { get; set; } = null!;
    [Authored] private List<Node> Paths { get; set; } = [];

    public void Set(IEnumerable<int> itemIds)
    {
        Node.Active = true;
        var icons = new List<Node>();
        foreach (int itemId in itemIds)
        {
            var icon = GetImage();
            icon.Set(itemId);
            // Activation marks the icon as taken, so it must happen before the next GetImage call,
            // which would otherwise return the same icon.
            icon.Node.Active = true;
            icons.Add(icon.Node);
        }

        _flyHandle = Tasks.Run(Fly(icons), owner: this);
    }

    /// <summary>A free icon, or a new spinning one when all are in flight.</summary>
    public ItemIcon GetImage()
    {
        if (_objectPool.Find(static icon => !icon.Node.Active) is { } free)
        {
            return free;
        }

        var copy = Sample.Node.Instantiate(Node).Require<ItemIcon>();
        // With no path points the icon keeps its own position.
        copy.Node.Position = _paths.FirstOrDefault(copy.Node.Position);
        copy.Node.TweenSpin(new Vector3(0, 0, 360), RotateTime).WithEase(Ease.Linear)
            .WithLoops(Tween.Endless).WithId(TWEEN_ROTATE_ID);
        _objectPool.Add(copy);
        return copy;
    }

    public Routine Fly(List<Node> objects)
    {
        _finishCount = 0;
        foreach (var icon in objects)
        {
            icon.TweenPath(_paths, Duration).WithEase(Ease.InCirc).OnComplete(() =>
            {
                _finishCount++;
                icon.Active = false;
                icon.Position = _paths.FirstOrDefault(icon.Position);
            });
            // With the default values three icons start at 0, 0.15 and 0.3 seconds, and the last
            // lands at about 1.1.
            yield return Wait.Seconds(Interval);
        }

        // An empty list skips both loops, so the node is switched off without a wait.
        while (_finishCount < objects.Count)
        {
            yield return Wait.Frame;
        }

        Node.Active = false;
    }

    protected override void OnCreated()
    {
        Sample.Node.Active = false;
        // Positions are read once here, so path nodes moved later do not change the flight.
        _paths = [.. Paths.Select(static point => point.Position)];
    }

    protected override void OnActivated()
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        Tweens.Resume(TWEEN_ROTATE_ID);
    }

    protected override void OnDeactivated()
    {
        OrvantaUIRoot.instance.SetEventSystem(true);
        Tweens.Pause(TWEEN_ROTATE_ID);
        _flyHandle?.Stop();
    }
}
