namespace Orvanta.Client.Network;

/// <summary>Declares the player's age band.</summary>
public sealed class USetAge() : UMessageBase(MessageMode.U_SET_AGE)
{
    public int Age_Type { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="USetAge"/>.</summary>
public sealed class DSetAge() : DMessageBase(MessageMode.D_SET_AGE)
{
    public int Age_Type => Required("age_type").Number();
}
