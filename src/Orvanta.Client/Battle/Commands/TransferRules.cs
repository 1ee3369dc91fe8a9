namespace Orvanta.Client.Battle;

/// <summary>Which of a Buff row's two commands belong to the form that travels to other units.</summary>
public enum TransferShare
{
    Neither = 0,
    First = 1,
    Second = 2,
    Both = 3,
}

/// <summary>When, and to whom, the travelling form of a buff goes.</summary>
public enum TransferMethod
{
    ToSelfOnActing = 1,
    ToTargetOnHitting = 2,
    ToSelfWhenHit = 3,
    ToAttackerWhenHit = 4,
    ToTargetOnHealing = 5,
    ToSelfWhenHealed = 6,
}
