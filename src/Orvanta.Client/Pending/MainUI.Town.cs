/*
 * Adds a refresh call for an icon, which returns at once.
 */
namespace Orvanta.Client;

public sealed partial class MainUI
{
    public void UpdateAddIcon()
    {
    }
}
