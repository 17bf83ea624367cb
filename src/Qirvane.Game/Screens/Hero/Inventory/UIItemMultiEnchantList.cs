/*
 * Hands a multi-enchant reply on to the cells of the grid. OnUpdateEnchantSuccess stores a result
 * in each cell without redrawing it, so OnUpdateEnchantResultShow has to follow before the marks
 * reflect that result. OnShowEnchantEffect works apart from both and spawns an effect just below
 * each filled cell.
 */
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>The multi-enchant choice: a fixed grid of the chosen items, marked enchanted or destroyed after a reply.</summary>
public class UIItemMultiEnchantList : UIFixedItemGrid<ItemInfoEquip>
{
    public void OnUpdateEnchantSuccess(List<ItemInfoEquip> listEnchanted)
    {
        // Items are matched by UID, not by reference; an empty cell gets false.
        foreach (var cell in Cells())
            if (cell is UIItemMultiEnchantListItem item)
                item.SetEnchantResult(item.m_ItemInfo is { } info && listEnchanted.Exists(e => e.GetItemUID() == info.GetItemUID()));
    }

    public void OnShowEnchantEffect()
    {
        foreach (var cell in Cells())
        {
            if (cell.m_ItemInfo is null) continue;
            var at = cell.Transform.Position;
            Combat.Effects.EffectManager.AddEffectInPool("FX_UI_ItemMultiEnchant", new Engine.Maths.Vector3(at.X, at.Y - 0.62f, at.Z), cell.Transform.LocalRotation);
        }
    }

    public void OnUpdateEnchantResultShow(bool bShow)
    {
        foreach (var cell in Cells()) (cell as UIItemMultiEnchantListItem)?.SetEnchantResultShow(bShow);
    }

    public void OnUpdateEnchantFailedInfo()
    {
    }
}
