/*
 * Turns an equipment grade into what a screen shows for it: a colour number, a localised name, a
 * name in colour tags or a panel sprite. Two paths lead to a coloured name: GetItemGradeName
 * derives its tag from GetColorEquipGrade, while GetEquipItemGrade_TextsName holds its own tag
 * literals with the same colours, so a colour change belongs in both. The methods keep no state of
 * their own; tagged texts are joined by Build.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

public static partial class UIFunction
{
    /// <summary>The grade's colour as 0xRRGGBB; grey for grades without a colour of their own.</summary>
    public static int GetColorEquipGrade(CommDefine.EquipGradeType eGrade) => eGrade switch
    {
        CommDefine.EquipGradeType.EGT_High => QuorinMath.RGBToIntRGB(70, 147, 31),
        CommDefine.EquipGradeType.EGT_Magic => QuorinMath.RGBToIntRGB(36, 115, 156),
        CommDefine.EquipGradeType.EGT_Legend => QuorinMath.RGBToIntRGB(149, 60, 171),
        CommDefine.EquipGradeType.EGT_Hero => QuorinMath.RGBToIntRGB(201, 109, 41),
        CommDefine.EquipGradeType.EGT_Ancient => QuorinMath.RGBToIntRGB(169, 45, 60),
        CommDefine.EquipGradeType.EGT_Mythology => QuorinMath.RGBToIntRGB(230, 170, 9),
        _ => QuorinMath.RGBToIntRGB(193, 193, 193),
    };

    /// <summary>An opening colour tag: the colour in upper-case hexadecimal without leading zeros, as the tag has always read.</summary>
    static string ColourTag(int nRGB) => "<color=#" + nRGB.ToString("X", CultureInfo.InvariantCulture) + ">";

    /// <summary>
    /// The text key ends in the grade's numeric value, so renumbering the enum changes which name
    /// is found.
    /// </summary>
    public static string GetItemGradeName(CommDefine.EquipGradeType eGrade)
    {
        // Without this return, EGT_None would get the grey tag and a key made from its number.
        if (eGrade == CommDefine.EquipGradeType.EGT_None) return string.Empty;
        return Build(ColourTag(GetColorEquipGrade(eGrade)), L(Format("$strKey_UI_ItemGrade_{0}", (int)eGrade)), "</color>");
    }

    /// <summary>
    /// EGT_None and unlisted grades read as Normal here, whereas GetItemGradeName gives an empty
    /// text for EGT_None.
    /// </summary>
    public static string GetEquipGradeString(CommDefine.EquipGradeType eGrade) => L(eGrade switch
    {
        CommDefine.EquipGradeType.EGT_High => "$strKey_Grade_High",
        CommDefine.EquipGradeType.EGT_Magic => "$strKey_Grade_Magic",
        CommDefine.EquipGradeType.EGT_Legend => "$strKey_Grade_Legend",
        CommDefine.EquipGradeType.EGT_Hero => "$strKey_Grade_Hero",
        CommDefine.EquipGradeType.EGT_Ancient => "$strKey_Grade_Ancient",
        CommDefine.EquipGradeType.EGT_Mythology => "$strKey_Grade_Mythology",
        _ => "$strKey_Grade_Normal",
    });

    /// <summary>
    /// The panel numbers do not run in step with the grades, so each pair is spelled out; a grade
    /// without a panel gives an empty name.
    /// </summary>
    public static string GetEquipItemGrade_BGName(CommDefine.EquipGradeType eGrade) => eGrade switch
    {
        CommDefine.EquipGradeType.EGT_Normal => "img_panel_07",
        CommDefine.EquipGradeType.EGT_High => "img_panel_04",
        CommDefine.EquipGradeType.EGT_Magic => "img_panel_05",
        CommDefine.EquipGradeType.EGT_Legend => "img_panel_06",
        CommDefine.EquipGradeType.EGT_Hero => "img_panel_02",
        CommDefine.EquipGradeType.EGT_Ancient => "img_panel_01",
        CommDefine.EquipGradeType.EGT_Mythology => "img_panel_03",
        _ => string.Empty,
    };

    /// <summary>The grade's name in its colour; the opening tags carry a trailing space, as they always have.</summary>
    public static string GetEquipItemGrade_TextsName(CommDefine.EquipGradeType eGrade)
    {
        // Null marks a grade without a text. The literals repeat GetColorEquipGrade in
        // hexadecimal: Hero's 201, 109, 41 is c96d29.
        var prefix = eGrade switch
        {
            CommDefine.EquipGradeType.EGT_Normal => "<color=#c1c1c1> ",
            CommDefine.EquipGradeType.EGT_High => "<color=#46931F> ",
            CommDefine.EquipGradeType.EGT_Magic => "<color=#24739c> ",
            CommDefine.EquipGradeType.EGT_Legend => "<color=#953cab> ",
            CommDefine.EquipGradeType.EGT_Hero => "<color=#c96d29> ",
            CommDefine.EquipGradeType.EGT_Ancient => "<color=#a92d3c> ",
            CommDefine.EquipGradeType.EGT_Mythology => "<color=#e6aa09> ",
            _ => null,
        };
        // The null test has to come first, because GetEquipGradeString would name an unlisted
        // grade Normal.
        return prefix is null ? string.Empty : Build(prefix, GetEquipGradeString(eGrade), "</color>");
    }
}
