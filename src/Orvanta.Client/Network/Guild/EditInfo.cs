namespace Orvanta.Client.Network;

/// <summary>Changes one of the guild's two notices.</summary>
public sealed class UEditInfo() : UMessageBase(MessageMode.U_EDIT_INFO)
{
    /// <summary>True for the notice in guild lists, false for the one that only members see.</summary>
    public bool Public { get => Get<bool>(0); set => Set(0, value); }

    public string? InfoString { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UEditInfo"/>.</summary>
public sealed class DEditInfo() : DMessageBase(MessageMode.D_EDIT_INFO)
{
    public string? PublicInfo => Required("public_info").Text();
    public string? PrivateInfo => Required("private_info").Text();
}
