/*
 * Loads the HUD's effect nodes and keeps them in fields that other parts of the class show, hide
 * and move. LoadEffects starts the missing ones together and then waits for them in turn, so it
 * takes about as long as the slowest load. The fields stay null until then, hence the
 * null-conditional calls on them.
 */
namespace Orvanta.Client.UI;

public sealed partial class BattleUI
{
    private Node? chestBurst, chestLight, gaugeFlow, gaugeGlow, turnFlash, turnMarker, skillPointer;

    /// <summary>Each effect is made once, and then only shown, hidden and moved.</summary>
    private Routine LoadEffects()
    {
        List<TaskHandle?> loads =
        [
            LoadEffect(chestBurst, "e81081", woodDrop.Node, effect => chestBurst = effect),
            LoadEffect(chestLight, "e81084", Node, effect => chestLight = effect),
            LoadEffect(gaugeFlow, "e81021", staffEffectAnchor, effect => gaugeFlow = effect),
            LoadEffect(gaugeGlow, "e81024", staffEffectAnchor, effect => gaugeGlow = effect),
            LoadEffect(turnFlash, "e80831", Node, effect => turnFlash = effect),
            LoadEffect(turnMarker, "e80834", Node, effect => turnMarker = effect),
            IsOpeningQuest ? LoadEffect(skillPointer, "e80864", Node, effect => skillPointer = effect) : null,
        ];
        foreach (TaskHandle load in loads.OfType<TaskHandle>())
        {
            yield return load;
        }
    }

    /// <summary>
    /// Returns null for a node still alive, which the caller's OfType drops, so a later battle
    /// reloads only what was destroyed.
    /// </summary>
    private static TaskHandle? LoadEffect(Node? present, string name, Node parent, Action<Node> keep) =>
        present.IsAlive() ? null : Tasks.Run(ScreenEffects.Load(name, parent, keep));
}
