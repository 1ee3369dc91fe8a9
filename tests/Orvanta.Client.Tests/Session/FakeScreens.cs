namespace Orvanta.Client.Tests;

/// <summary>A box as the player would meet it: its message id or text, and its two buttons.</summary>
public sealed record Box(string Text, Action? Confirm, Action? Cancel = null);

/// <summary>Records what the session shows.</summary>
public sealed class FakeScreens : ISessionScreens
{
    public List<Box> Boxes { get; } = [];

    public bool IsConnecting { get; private set; }

    public int TitleLoads { get; private set; }

    public bool IsInBattle { get; set; }

    /// <summary>The box in front; it and all behind it are taken off the screen.</summary>
    public Box Take()
    {
        var box = Boxes[^1];
        Boxes.Clear();
        return box;
    }

    public void SetConnecting(bool isShown) => IsConnecting = isShown;

    public void ShowMessage(int messageId, Action? onConfirm = null) => Boxes.Add(new($"{messageId}", onConfirm));

    public void ShowMessage(string text, Action? onConfirm = null) => Boxes.Add(new(text, onConfirm));

    public void ShowNetworkBox(int messageId, EReturnCode code, Action? onResend, Action onRestart) =>
        Boxes.Add(new($"{messageId} {code}", onResend, onRestart));

    public void ShowNetworkBox(string text, Action onResend, Action onRestart) =>
        Boxes.Add(new(text, onResend, onRestart));

    public void ShowNotice(string text, string buttonLabel, Action onConfirm) => Boxes.Add(new(text, onConfirm));

    public void Ask(string text, string acceptLabel, Action<bool> onAnswer) =>
        Boxes.Add(new(text, () => onAnswer(true), () => onAnswer(false)));

    public void AskToBuy(StoreProduct product, Action<bool> onAnswer) =>
        Boxes.Add(new($"Take {product.Title}?", () => onAnswer(true), () => onAnswer(false)));

    public void ShowVipUpgrade() => Boxes.Add(new("VIP", null));

    public void LoadTitle() => TitleLoads++;
}
