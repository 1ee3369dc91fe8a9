/*
 * Takes tooltip requests through one shared instance; Init ends without yielding.
 */
namespace Orvanta.Client;

/// <summary>The tooltip layer.</summary>
public sealed partial class TipUI : TSingleton<TipUI>
{
    public void DisableTipBoard()
    {
    }

    public Routine Init()
    {
        yield break;
    }
}
