namespace Orvanta.Client.Battle;

/// <summary>The outcome of one skill on one target.</summary>
public sealed class DamageData
{
    /// <summary>Into the scene objects for that kind of target, else into the action order.</summary>
    public int index;
    public UnitKind targetType;

    /// <summary>Who stood at the index when the skill was resolved; none for a scene object.</summary>
    public CharacterMain? unit;

    /// <summary>The whole amount, before it is split into hits.</summary>
    public float originalDamage;

    /// <summary>The damage or the healing of each hit.</summary>
    public float[] dmgArr = new float[5];
    public bool isHeal, isBlocked, isDodged, isCrit, isHarmless, isSuddenDeath;

    /// <summary>Damage bounced back to the attacker by the unit at <see cref="reboundFrom"/>.</summary>
    public bool isRebound;
    public int reboundFrom;
    public float lifeSteal;

    /// <summary>Names of further pop-ups to show on the target.</summary>
    public List<string> extraBuffHUD = [];
}
