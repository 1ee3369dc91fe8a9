namespace Orvanta.Client.Network;

/// <summary>Sets what the knights' models show.</summary>
public sealed class UChangeDisplay() : UMessageBase(MessageMode.U_CHANGE_DISPLAY)
{
    /// <summary>A JSON object from user id to <see cref="DisplayData"/>.</summary>
    public string? displayList { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UChangeDisplay"/>.</summary>
public sealed class DChangeDisplay() : DMessageBase(MessageMode.D_CHANGE_DISPLAY);
