namespace Orvanta.Client.Network;

/// <summary>Leaves battle comments for friends.</summary>
public sealed class USendBullet() : UMessageBase(MessageMode.U_SEND_BULLET)
{
    /// <summary>A JSON array of <see cref="BulletMsg"/>.</summary>
    public string? BulletList { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="USendBullet"/>.</summary>
public sealed class DSendBullet() : DMessageBase(MessageMode.D_SEND_BULLET);
