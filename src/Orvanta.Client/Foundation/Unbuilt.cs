using Orvanta.Client.UI;

namespace Orvanta.Client.Foundation;

/// <summary>The one place where the game says that a feature is not part of this version.</summary>
public static class Unbuilt
{
    public static void Notify(string feature) =>
        OrvantaUIRoot.instance.ShowMsgBox(false, $"{feature} is not available in this version yet.");
}
