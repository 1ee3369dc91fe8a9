/*
 * Holds the text palette and sizes as attributes on enum members. CommonFunc reads them:
 * GetColorValue for the flat colours and GetColorGradientValue for the gradients, so a caller must
 * pick the reader that matches the member.
 */
namespace Orvanta.Client.Data;

/// <summary>The text colours of the game; from 1000 on, gradients from top to bottom.</summary>
public enum DefaultTextColor
{
    /// <summary>
    /// Flat colours are written without "#", because GetColorValue puts one in front before
    /// parsing.
    /// </summary>
    [ColorValue("FFFFFFFF")] none = 0,
    [ColorValue("EF3536FF")] Red = 1,
    [ColorValue("FEECD8FF")] White = 2,
    [ColorValue("57D081FF")] Green = 3,
    [ColorValue("48C1DEFF")] Blue = 4,
    [ColorValue("FF8838FF")] Orange = 5,
    [ColorValue("C777E6FF")] Purple = 6,
    [ColorValue("FAC656FF")] Gold = 7,
    /// <summary>
    /// The last two hex digits are the alpha: 80 is 128 of 255, about half opaque.
    /// </summary>
    [ColorValue("FFEBD980")] WhiteDisabled = 8,
    [ColorValue("000000B2")] Black = 9,
    [ColorValue("F14B3DFF")] EuipRed = 10,
    /// <summary>
    /// Gradient corners need their own "#", since they are parsed as written. GetColorValue finds
    /// no flat colour on these members and returns white.
    /// </summary>
    [ColorGradientValue("#FBCA56FF", "#E49C49FF")] GoldGradient = 1000,
    [ColorGradientValue("#5CC782FF", "#A3CC7DFF")] GreenGradient = 1001,
    [ColorGradientValue("#37D5D6FF", "#2595A0FF")] LightGreenGradient = 1002,
    [ColorGradientValue("#3D85DBFF", "#5CD4EBFF")] BlueGradient = 1003,
    [ColorGradientValue("#BF47B2FF", "#E35257FF")] PurpleRedGradient = 1004,
    [ColorGradientValue("#EC521EFF", "#F4BF4AFF")] OrangeRedGradient = 1005,
    [ColorGradientValue("#F38C3DFF", "#B93729FF")] BattleStart = 2000,
    [ColorGradientValue("#FBCA56FF", "#E49C49FF")] BattleVictory = 2001,
    [ColorGradientValue("#FDCE5CFF", "#F06473FF")] BattleCompleteVictory = 2002,
    [ColorGradientValue("#CECDDDFF", "#717783FF")] BattleFailed = 2003,
    [ColorGradientValue("#F49D6FFF", "#EE5766FF")] BattleHero = 2004,
    [ColorGradientValue("#45E699FF", "#2CADC0FF")] BattleNum_0 = 3000,
    [ColorGradientValue("#FBCA56FF", "#E49C49FF")] BattleNum_1 = 3001,
    /// <summary>
    /// Equal ends give a flat colour that can still be used as a gradient.
    /// </summary>
    [ColorGradientValue("#FFEBDAFF", "#FFEBDAFF")] BattleNum_2 = 3002,
    [ColorGradientValue("#EF3536FF", "#EF3536FF")] BattleNum_3 = 3003,
}

/// <summary>The standard text sizes.</summary>
public enum DefaultTextFontSize
{
    /// <summary>
    /// The size is the attached number; casting the member gives only 1, not 25.
    /// </summary>
    [IntegerValue(25)] Default_25 = 1,
    [IntegerValue(28)] Default_28 = 2,
    [IntegerValue(30)] Default_30 = 3,
    [IntegerValue(35)] Default_35 = 4,
    [IntegerValue(40)] Default_40 = 5,
    [IntegerValue(45)] Default_45 = 6,
    [IntegerValue(70)] Default_70 = 7,
    [IntegerValue(80)] Default_80 = 8,
}
