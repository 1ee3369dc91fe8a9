/*
 * Builds a whole random KnightData for a gender and job. Draw picks the independent parts first,
 * then asks the two pickers for brows and a mouth from lists chosen by the eye's number. Both
 * pickers go through Pick, which also deals with an eye that has no list.
 */
namespace Orvanta.Client.UI;

/// <summary>Draws a knight's look by chance, with eyebrows and a mouth that are in keeping with the eyes.</summary>
public static class RandomLook
{
    private const int SkinColors = 3;
    private const int HairStyles = 21;
    private const int HairColors = 10;

    // The outlandish eyes and their rarer colours are left to deliberate choice.
    private const int PlainEyes = 10;
    private const int PlainEyeColors = 5;

    public static KnightData Draw(EGender gender, EJob job, float mouthScale)
    {
        // Male values are the female ones shifted by MaleOffset. The shift applies to body, face,
        // skin, hair style and eye, but not to hair colour or eye colour.
        int offset = gender == EGender.Female ? 0 : KnightData.MaleOffset;
        var knight = new KnightData
        {
            Gender = gender,
            Job = job,
            Body = (EBody)offset,
            Face = (EFace)offset,
            SkinColor = (ESkinColor)(Rng.Range(0, SkinColors) + offset),
            HairStyle = (EHairStyle)(Rng.Range(0, HairStyles) + offset),
            HairColor = (EHairColor)Rng.Range(0, HairColors),
            Eye = (EEye)(Rng.Range(0, PlainEyes) + offset),
            EyeColor = (EEyeColor)Rng.Range(0, PlainEyeColors),
            MouthScale = mouthScale,
        };
        // Brows and mouth come after the initializer because they depend on the eye already drawn,
        // gender offset included. The brows simply copy the hair colour.
        knight.EyeBrow = (EEyeBrow)GetRandomEyeBrowBtnIndex(knight.Eye);
        knight.EyeBrowColor = knight.HairColor;
        knight.Mouth = (EMouth)GetRandomMouthBtnIndex(knight.Eye);
        return knight;
    }

    /// <summary>
    /// The result is the number that Draw casts to EEyeBrow. Eye 13 gives 17 or 19 and eye 22
    /// always gives 16; an eye without an arm, such as 24, gets an empty list and so 0.
    /// </summary>
    public static int GetRandomEyeBrowBtnIndex(EEye eye) => Pick(eye, (int)eye switch
    {
        (>= 0 and <= 12) or 14 or 16 => [0, 2, 4, 5, 8],
        13 => [17, 19],
        15 => [12, 14, 17, 19],
        17 => [12, 14, 15, 16, 17, 19],
        18 => [5, 12, 14, 17, 19],
        >= 19 and <= 21 => [0, 2, 4, 5, 8, 12],
        22 or 10022 => [16],
        23 or 10023 => [10, 11, 16],
        >= 10000 and <= 10016 => [0, 1, 3, 4, 5, 8],
        10017 or 10018 => [5, 14, 17, 19],
        >= 10019 and <= 10021 => [0, 1, 2, 3, 4, 5, 8],
        _ => [],
    });

    /// <summary>
    /// The eyes are grouped differently here than for the brows: eye 16 shares the plain brows of
    /// eye 0 but the mouths of eye 15. A new eye therefore needs an arm in both switches.
    /// </summary>
    public static int GetRandomMouthBtnIndex(EEye eye) => Pick(eye, (int)eye switch
    {
        (>= 0 and <= 12) or 14 or (>= 19 and <= 21) => [0, 2, 5, 6],
        13 => [1, 8, 11, 13, 17, 19],
        15 or 16 => [1, 11, 13, 17],
        17 => [0, 2, 6, 7, 17],
        18 => [11, 13, 17],
        22 => [0, 1, 2, 6, 8, 17],
        23 => [3, 13, 17],
        (>= 10000 and <= 10011) or 10016 or 10022 => [0, 1, 2, 4, 5, 6],
        10012 => [1, 11, 13, 17, 19],
        10013 or 10014 => [0, 1, 2, 4, 5, 6, 11, 13, 17],
        10015 or 10017 or 10018 => [11, 13, 16, 17],
        10019 => [6, 8, 10],
        10020 => [1, 8, 9, 14, 18],
        10021 => [1, 9, 14, 18],
        10023 => [3, 13, 15, 17],
        _ => [],
    });

    private static int Pick(EEye eye, int[] fitting)
    {
        // There is nothing to draw from an empty list, so the gap is logged and 0 keeps the look
        // complete.
        if (fitting.Length == 0)
        {
            Log.Error($"no eye enum: {eye}");
            return 0;
        }

        return Rng.Pick(fitting);
    }
}
