/*
 * Offers a Load call that returns at once and changes nothing.
 */
namespace Orvanta.Client;

public sealed partial class HintBtnRecord
{
    public void Load()
    {
    }
}
