namespace Orvanta.Client.Network;

/// <summary>A request that names an account by its device or by a sign-in service's id.</summary>
public abstract class UIdentity(int mode) : UMessageBase(mode)
{
    public string? Device_ID { get => Get<string>(0); set => Set(0, value); }
    public string? Email { get => Get<string>(1); set => Set(1, value); }
    public string? Password { get => Get<string>(2); set => Set(2, value); }
    public string? FB_ID { get => Get<string>(3); set => Set(3, value); }
    public string? Google_ID { get => Get<string>(4); set => Set(4, value); }
    public string? Twitter_ID { get => Get<string>(5); set => Set(5, value); }
}
