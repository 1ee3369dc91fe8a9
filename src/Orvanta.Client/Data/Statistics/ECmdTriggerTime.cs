namespace Orvanta.Client.Data;

/// <summary>The moments of a turn at which a cached command can fire.</summary>
public enum ECmdTriggerTime
{
    /// <summary>Never comes: such a command acts when it is applied.</summary>
    BeforeAction = 0,

    /// <summary>For the attacker, once its targets are known.</summary>
    BeforeAtk = 1,

    /// <summary>For every unit, after anybody's action.</summary>
    AfterAtk = 2,

    /// <summary>For the unit that has just acted.</summary>
    AfterAction = 3,
    OnDead = 4,
}
