/*
 * Carries a hint id set by authoring; its calls return at once.
 */
namespace Orvanta.Client;

public sealed partial class UIHintButton : Component
{
    [Authored] public HintId Id { get; set; }

    public void OnClick()
    {
    }

    public void CheckFirstTime()
    {
    }
}
