/*
 * Shows a debug button on the first frame; pressing it sets the animator's battleState to 1, then
 * fires its goBattle trigger.
 */
namespace Orvanta.Client.Foundation.DevTests;

/// <summary>Sends its animator into the first battle stance.</summary>
public sealed class TestAnim : Component
{
    [Authored] private Animator animator = null!;

    protected override void OnFirstFrame() => DebugButtons.Show(Node, ("battle_01", EnterBattle));

    private void EnterBattle()
    {
        animator.SetInteger("battleState", 1);
        animator.SetTrigger("goBattle");
    }
}
