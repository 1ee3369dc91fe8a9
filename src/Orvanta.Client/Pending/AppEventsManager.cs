/*
 * Takes a currency and an amount spent, and returns at once.
 */
namespace Orvanta.Client;

/// <summary>Reports analytics events.</summary>
public sealed partial class AppEventsManager : TSingleton<AppEventsManager>
{
    public void OnCreditSpent(string currency, int amount)
    {
    }
}
