namespace Orvanta.Client.Avatar;

/// <summary>
/// How far one kind of weapon turns about its upright so that it shows a camera its broad side: each kind is made to
/// lie in the hand as it does, a blade turned half aside (the left hand's the other way) and a bow in its own side
/// plane. Every screen that shows one weapon large (a gacha crystal, the smithy's and the improve screen's model) turns
/// it by this one table; a kind not named here is made facing forward.
/// </summary>
public sealed record WeaponTurn(string Kind, float Degrees)
{
    private static readonly WeaponTurn[] Turns =
    [
        new("sword", -50), new("sword_l", 50), new("dagger", -50), new("dagger_l", -130), new("bow", 90),
    ];

    /// <summary>The turn about its upright that shows a weapon's broad side, by the name of its model.</summary>
    public static Quaternion Of(string modelName)
    {
        string kind = KindOf(modelName);
        return Array.Find(Turns, turn => turn.Kind == kind) is { } found ? Rotations.Euler(0, found.Degrees, 0) : Quaternion.Identity;
    }

    /// <summary>
    /// The kind of a weapon's model, the name before its grade, and "_l" after it for a left hand's: "bow" for "bow_2",
    /// "sword" for "sword_3r", "sword_l" for "sword_3l".
    /// </summary>
    public static string KindOf(string modelName)
    {
        string kind = modelName.Split('_')[0];
        return modelName.EndsWith('l') && modelName.Contains('_') ? kind + "_l" : kind;
    }
}
