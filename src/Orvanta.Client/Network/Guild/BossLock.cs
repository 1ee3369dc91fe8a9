namespace Orvanta.Client.Network;

/// <summary>Locks or unlocks the guild boss.</summary>
public sealed class UBossLock() : UMessageBase(MessageMode.U_BOSS_LOCK)
{
    public bool LockBoss { get => Get<bool>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UBossLock"/>.</summary>
public sealed class DBossLock() : DMessageBase(MessageMode.D_BOSS_LOCK)
{
    public bool LockBoss => Required("lock_boss").FlagText();
}
