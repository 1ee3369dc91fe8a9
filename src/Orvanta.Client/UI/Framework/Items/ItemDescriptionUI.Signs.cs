/*
 * Fills the tappable signs of the item panel: stars, improve level, icon, gender, job and the
 * three signs for enhancing, giving and selling. SetupTips runs inside Setup after the current row
 * and owned item are stored, because it reads both. It turns each condition into a message number
 * and an override sprite, which SetSign applies together, while SetupJobSign maps the job field
 * onto two separate message ranges.
 */
namespace Orvanta.Client.UI;

public partial class ItemDescriptionUI
{
    private const int FirstJobMessage = 10247;
    private const int FirstArmourClassMessage = 10257;
    private const int LastJob = 10;
    private const int FirstArmourClass = 10001;
    private const int LastArmourClass = 10003;

    private static readonly Vector3 HeaderTipPosition = new(0, 110, 0);
    private static readonly Vector3 IconTipPosition = new(120, 110, 0);

    [Authored] private Sprite spriteGender = null!;
    [Authored] private Sprite spriteCanEnhance = null!;
    [Authored] private Sprite spriteCanGive = null!;
    [Authored] private Sprite spriteCanSell = null!;
    [Authored] private TipButtonAdvanced itemIconTip = null!;
    [Authored] private TipButtonAdvanced imageStarTip = null!;
    [Authored] private TipButtonAdvanced imageLevelTip = null!;
    [Authored] private TipButtonAdvanced btnGender = null!;
    [Authored] private TipButtonAdvanced btnJob = null!;
    [Authored] private TipButtonAdvanced btnCanEnhance = null!;
    [Authored] private TipButtonAdvanced btnCanGive = null!;
    [Authored] private TipButtonAdvanced btnCanSell = null!;

    private enum TipMessage
    {
        Stars = 1140,
        ImproveLevel = 1141,
        WomenOnly = 10236,
        MenOnly = 10237,

        /// <summary>Followed by one message for each thing that the smithy can do.</summary>
        CannotEnhance = 10238,
        CannotGive = 10242,
        CanGive = 10243,
        CannotSell = 10244,
        CanSell = 10245,
    }

    /// <summary>
    /// The sprite is assigned even when it is null, because the panel is reused and an override
    /// left by the previous item would otherwise stay.
    /// </summary>
    private static void SetSign(TipButtonAdvanced sign, TipMessage message, Sprite? sprite)
    {
        sign.SetupTextBoard((int)message);
        sign.Node.Require<Image>().OverrideSprite = sprite;
    }

    private void SetupTips()
    {
        var row = currentItemParam;
        imageStarTip.SetupTextBoard((int)TipMessage.Stars, HeaderTipPosition);
        imageLevelTip.SetupTextBoard((int)TipMessage.ImproveLevel, HeaderTipPosition);
        itemIconTip.SetupTextBoard(ItemWidgets.KindText(CurrentType, row.tip), IconTipPosition);

        bool isForMen = row.gender == (int)EquipLimitGender.MaleOnly;
        // A row limited to neither gender hides the button, so the women's message that it then
        // receives is not seen.
        btnGender.Node.Active = isForMen || row.gender == (int)EquipLimitGender.FemaleOnly;
        SetSign(btnGender, isForMen ? TipMessage.MenOnly : TipMessage.WomenOnly, isForMen ? spriteGender : null);
        SetupJobSign(row);

        bool canEnhance = row.CanBeEnhanced();
        // An owned item's present_status wins. The comparison binds tighter than ??, so return_id
        // decides only when there is no owned item.
        bool canGive = currentItemData?.present_status ?? row.return_id != 0;
        bool canSell = row.des_count != 0;
        // CanBeEnhanced admits only flag_1 from 1 to 3, so the sum runs from 10239 to 10241 and
        // stays below CannotGive at 10242. Other rows add 0 and keep 10238.
        var smithyWork = TipMessage.CannotEnhance + (canEnhance ? row.flag_1 : 0);
        SetSign(btnCanEnhance, smithyWork, canEnhance ? null : spriteCanEnhance);
        SetSign(btnCanGive, canGive ? TipMessage.CanGive : TipMessage.CannotGive, canGive ? null : spriteCanGive);
        SetSign(btnCanSell, canSell ? TipMessage.CanSell : TipMessage.CannotSell, canSell ? null : spriteCanSell);
    }

    private void SetupJobSign(Entity_Item.Param row)
    {
        // Zero means no job limit and hides the sign. Jobs 1 to 10 give messages 10247 to 10256,
        // and classes 10001 to 10003 give 10257 to 10259.
        btnJob.Node.Active = row.job != 0;
        if (row.job is >= 1 and <= LastJob)
        {
            btnJob.SetupTextBoard(FirstJobMessage + row.job - 1);
        }
        else if (row.job is >= FirstArmourClass and <= LastArmourClass)
        {
            btnJob.SetupTextBoard(FirstArmourClassMessage + row.job - FirstArmourClass);
        }
        else if (row.job != 0)
        {
            Log.Error($"職業限制錯誤: id={row.id}, job={row.job}");
        }
    }
}
