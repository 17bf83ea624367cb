/*
 * Draws the enchanted or destroyed mark of one cell from three inputs: a held item, the stored
 * result and the show flag. With an item held and the flag on, exactly one mark shows.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>A cell of the multi-enchant choice, with its enchanted and destroyed marks.</summary>
public class UIItemMultiEnchantListItem : UIItem
{
    public SceneObject? m_objNonSelect;
    public SceneObject? m_objSuccess;
    public SceneObject? m_objFailed;
    public bool bSuccess;
    public bool bShow;

    public override void SetInfo(ItemInfo? itemInfo)
    {
        base.SetInfo(itemInfo);
        // Runs after the base call because ShowMarks reads m_ItemInfo.
        ShowMarks();
        IUITools.SetActive(m_objNonSelect, itemInfo is not null);
    }

    /// <summary>
    /// Stores only; the marks follow at the next ShowMarks.
    /// </summary>
    public void SetEnchantResult(bool bEnchanted) => bSuccess = bEnchanted;

    public void SetEnchantResultShow(bool bShowMarks)
    {
        bShow = bShowMarks;
        ShowMarks();
    }

    void ShowMarks()
    {
        var held = m_ItemInfo is not null;
        IUITools.SetActive(m_objSuccess, held && bSuccess && bShow);
        IUITools.SetActive(m_objFailed, held && !bSuccess && bShow);
    }
}
