namespace Orvanta.Client.UI;

/// <summary>One row of an equipment panel.</summary>
public sealed class EquipmentAttribute : Component
{
    [Authored] public Label Name { get; private set; } = null!;

    [Authored] public Label Value { get; private set; } = null!;
}
