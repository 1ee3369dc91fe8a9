using System.Net;

namespace Orvanta.Harness;

/// <summary>Being told things, and being told no.</summary>
public static class MessageSteps
{
    /// <summary>Waits for a message box with this text, and confirms it.</summary>
    public static void Dismiss(this Player player, string text)
    {
        player.WaitForText(text);
        player.Tap("confirmButton");
    }

    /// <summary>Meanwhile, requests of one kind get a return code that the local server has no cause to send.</summary>
    public static void WithRefusal(this Player player, int mode, EReturnCode code, Action meanwhile)
    {
        string refusal = $"errno=\"{(int)code}\";\r\nerrstr=\"\";\r\n";
        player.Network.Interceptor = async (request, send) =>
            request.Content is { } form && (await form.ReadAsStringAsync()).Split('&').Contains($"id={mode}")
                ? new(HttpStatusCode.OK) { Content = new StringContent(refusal) }
                : await send();
        meanwhile();
        player.Network.Interceptor = null;
    }
}
