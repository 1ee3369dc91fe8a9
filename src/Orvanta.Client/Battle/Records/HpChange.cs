namespace Orvanta.Client.Battle;

/// <summary>A change of hit points outside a skill, applied and waiting to be shown. Damage is negative.</summary>
public sealed record HpChange(CharacterMain Character, int Dmg, bool IsHeal, bool IsCrit);
