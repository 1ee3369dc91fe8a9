namespace Orvanta.Server;

/// <summary>A piece in the forging seat: what it will be, from which blueprint, and when it is done.</summary>
internal sealed record Forging(string Uid, int ItemId, int Amount, int Source, int Deadline)
{
    public int Deadline { get; set; } = Deadline;
}

/// <summary>What the smithy has done to one weapon beyond its table row.</summary>
internal sealed class WeaponWork
{
    public int ModifyCount { get; set; }

    /// <summary>The improve level inside the weapon's star rank, 0 to 10.</summary>
    public int Level { get; set; }

    /// <summary>The improve exp gathered since the weapon reached its star rank.</summary>
    public int Exp { get; set; }

    /// <summary>Enhance steps taken: copies of the same weapon that it consumed.</summary>
    public int BreakCount { get; set; }

    /// <summary>Its buffs as the item panels read them: its own special ability, then the two that it was given.</summary>
    public List<int> Buffs { get; init; } = [];
}

/// <summary>A remodel that has been paid for and rolled, and waits for the player to keep or drop its buffs.</summary>
internal sealed record PendingRemodel(string WeaponUid, int Master, List<int> Buffs);

/// <summary>A player's business with the smithy.</summary>
internal sealed class Smithy
{
    public Forging? Seat { get; set; }

    /// <summary>By item uid; a weapon that the smithy never touched has no entry.</summary>
    public Dictionary<string, WeaponWork> Work { get; init; } = [];

    public PendingRemodel? Remodel { get; set; }

    public int ForgedCount { get; set; }

    public WeaponWork WorkOf(string uid) => Work.GetValueOrDefault(uid) ?? new();

    /// <summary>Whether the weapon's remodel roll waits for the player's answer.</summary>
    public bool Awaits(Item weapon) => Remodel?.WeaponUid == weapon.Uid;
}
