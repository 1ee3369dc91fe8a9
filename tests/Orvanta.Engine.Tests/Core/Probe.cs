/*
 * Turns lifecycle hooks and bound signal calls into lines of text in Calls, so a test can compare
 * what ran and in which order.
 */
namespace Orvanta.Engine.Tests;

/// <summary>A script with one of each kind of authored member, which writes down what happens to it.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; } = [];

    [Authored]
    public int Number { get; set; }

    [Authored]
    public Node? Target { get; set; }

    [Authored(Optional = true)]
    public List<Probe> Others { get; set; } = [];

    [Authored]
    public Signal Poked { get; } = new();

    [Authored]
    public Signal<float> Slid { get; } = new();

    /// <summary>
    /// Number is in the text to show that authored or cloned values are in place before this hook
    /// runs.
    /// </summary>
    protected override void OnCreated() => Calls.Add($"created {Number}");

    protected override void OnActivated() => Calls.Add("on");

    protected override void OnFirstFrame() => Calls.Add("first");

    protected override void OnFrame() => Calls.Add("frame");

    protected override void OnLateFrame() => Calls.Add("late");

    protected override void OnDeactivated() => Calls.Add("off");

    protected override void OnDestroyed() => Calls.Add("destroyed");

    /// <summary>
    /// Templates bind to this private method by name, as in "#cell.Note(4, true, #)", so renaming
    /// it breaks them without a compile error.
    /// </summary>
    private void Note(int number, bool flag, Node node) => Calls.Add($"note {number} {flag} {node.InstanceId}");

    private void NoteValue(float value) => Calls.Add($"value {value}");
}
