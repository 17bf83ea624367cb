/*
 * Fills one reward cell from an item record, or blanks it on null. UIStageRewardList calls SetInfo
 * again on the same cell at each page turn, so it starts by resetting what the last item left.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>A cell of a result screen's reward grid: icon, grade frame for equipment, and count.</summary>
public class UIStageRewardListItem : Component
{
    public Image? m_imageItem;
    public Image? m_imageGrade;
    public Label? m_textCount;

    public void SetInfo(GDItemInfo? itemInfo)
    {
        IUITools.SetActive(m_imageItem, itemInfo is not null);
        IUITools.SetLabelText(m_textCount, string.Empty);
        IUITools.SetActive(m_imageGrade, false);
        if (itemInfo is null) return;
        if (qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, itemInfo.m_nDataIndex) is rtDataItem row)
            IUITools.SetAtlasSprite(m_imageItem, row.m_strIconName, false);
        if (itemInfo is GDEquipItemInfo equip)
        {
            IUITools.SetActive(m_imageGrade, true);
            IUITools.SetAtlasSprite(m_imageGrade, UIFunction.GetEquipItemGrade_BGName(equip.m_eEquipGrade), false);
            // EGT_None shows no frame. The switch is set both ways, as a reused cell may have had
            // it off.
            IUITools.SetEnable(m_imageGrade, equip.m_eEquipGrade != CommDefine.EquipGradeType.EGT_None);
        }
        // A count of 0 leaves the label empty, as cleared above.
        if (itemInfo.m_ulCount != 0) IUITools.SetLabelText(m_textCount, QuorinFunction.PositionalNumber(itemInfo.m_ulCount));
    }
}
