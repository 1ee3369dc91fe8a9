/*
 * Offers one debug button that sets battleState to 1 and only then fires goBattle, so that the
 * state is in place before the trigger.
 */
namespace Orvanta.Client.Flow.DevTests;

#pragma warning disable CS8981 // Test scenes know the component by this lower-case name.

/// <summary>Sends its animator into the first battle stance.</summary>
public sealed class testanim : Component
{
    [Authored] private Animator animator = null!;

    protected override void OnFirstFrame() => DebugButtons.Show(Node, ("battle_01", EnterBattle));

    private void EnterBattle()
    {
        animator.SetInteger("battleState", 1);
        animator.SetTrigger("goBattle");
    }
}
