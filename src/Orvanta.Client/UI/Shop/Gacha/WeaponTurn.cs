using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>
/// How far one kind of weapon turns about its upright on a gacha crystal, so that it shows the camera its broad side:
/// each kind is made to lie in the hand as it does, and a bow, say, is made in its own side plane. Written "bow=90", the
/// kind being its model's name before the grade.
/// </summary>
public sealed record WeaponTurn(string Kind, float Degrees)
{
    public static WeaponTurn Parse(string text) => text.Split('=', StringSplitOptions.TrimEntries) is [var kind, var degrees]
        ? new WeaponTurn(kind, float.Parse(degrees, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{text}' is not a weapon's kind and its turn in degrees");

    /// <summary>The kind of a weapon's model: "bow" for "bow_2", "sword" for "sword_3r".</summary>
    public static string KindOf(string modelName) => modelName.Split('_')[0];
}
