/*
 * Checks what an item cell shows for each way of filling it, and what its tap reports. Both tests
 * reuse one cell through several fills, so anything a fill fails to clear from the one before
 * shows up as a wrong text or mark. Owned binds a record to its table row, standing in for the
 * player's inventory.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>The item cell's fill forms and its tap.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HubItemCellTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly PlayerStateTables m_tables = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// The parts are loose objects assigned to the cell's fields, enough to read texts and active
    /// flags without a laid-out screen.
    /// </summary>
    static UIItem Cell()
    {
        var cell = new SceneObject("Cell").AddComponent<UIItem>();
        cell.m_textItemCount = new SceneObject("Count").AddComponent<Label>();
        cell.m_textEnchantCount = new SceneObject("Enchant").AddComponent<Label>();
        cell.m_imageGrade = new SceneObject("Grade").AddComponent<Image>();
        cell.m_imageLock = new SceneObject("Lock").AddComponent<Image>();
        cell.m_objNew = new SceneObject("New");
        cell.m_objUp = new SceneObject("Up");
        return cell;
    }

    /// <summary>
    /// The caller picks the item class, so T has to suit both the row and the record: the sword
    /// goes with ItemInfoEquip and GDEquipItemInfo.
    /// </summary>
    T Owned<T>(int nIndex, GDItemInfo record) where T : ItemInfo, new()
    {
        var item = new T();
        item.SetData((rtDataItem)m_tables.Method.GetData(rtDataEnum.GROUP.Item, nIndex)!, record);
        return item;
    }

    [Fact]
    public void Counts_show_for_owned_game_items_and_records_but_never_a_lone_sprite_or_equipment()
    {
        var cell = Cell();
        cell.SetInfo(Owned<ItemInfoGame>(Potion, new GDItemInfo { m_UID = 1, m_nDataIndex = Potion, m_ulCount = 1 }));
        Assert.Equal("1", cell.m_textItemCount!.Text);
        // A count of 1 prints for the potion but not for the sword, which shows its level 7 as +7
        // instead.
        cell.SetInfo(Owned<ItemInfoEquip>(Sword, new GDEquipItemInfo { m_UID = 2, m_nDataIndex = Sword, m_ulCount = 1, m_nLevel = 7, m_bLock = true }));
        Assert.Equal(["", "+7"], [cell.m_textItemCount.Text, cell.m_textEnchantCount!.Text]);
        Assert.True(cell.m_imageLock!.SceneObject.ActiveSelf);
        // The count is passed and still not printed. The sword's level and lock were showing until
        // now, so this fill must clear them too.
        cell.SetItemImage("icon_gold", 1);
        Assert.Equal(["", ""], [cell.m_textItemCount.Text, cell.m_textEnchantCount.Text]);
        Assert.False(cell.m_imageLock.SceneObject.ActiveSelf);
        // A bare record with a count of 0 leaves the text blank and does not print a zero.
        cell.SetGDItemInfo(new GDItemInfo { m_nDataIndex = Potion, m_ulCount = 0 });
        Assert.Equal("", cell.m_textItemCount.Text);
        cell.SetGDItemInfo(new GDEquipItemInfo { m_nDataIndex = Sword, m_eEquipGrade = CommDefine.EquipGradeType.EGT_None });
        Assert.False(cell.m_imageGrade!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_clears_the_new_mark_and_reaches_the_owner_while_an_empty_cell_ignores_taps_yet_asks_the_up_test()
    {
        var cell = Cell();
        var picked = new List<ItemInfo?>();
        var asked = new List<ItemInfo?>();
        // The first handler receives taps. The second decides the up mark, and here it answers yes
        // for any item and no for null.
        cell.SetEvent(picked.Add, item => { asked.Add(item); return item is not null; });
        cell.SetInfo(null);
        cell.Selected();
        Assert.Empty(picked);
        // The up test was asked once, by the fill with null, and the tap added no further
        // question.
        Assert.Equal([null], asked);
        Assert.False(cell.m_objUp!.ActiveSelf);

        var potion = Owned<ItemInfoGame>(Potion, new GDItemInfo { m_UID = 3, m_nDataIndex = Potion, m_ulCount = 2 });
        // The item is marked new before the fill, and ShowNewItem then brings the mark up on the
        // cell.
        potion.SetNew(true);
        cell.SetInfo(potion);
        cell.ShowNewItem();
        Assert.True(cell.m_objNew!.ActiveSelf);
        Assert.True(cell.m_objUp.ActiveSelf);
        cell.Selected();
        Assert.Equal([potion], picked);
        // The tap clears the mark on the item itself as well as on the cell, so a later fill with
        // this potion would not find it new.
        Assert.False(potion.IsNew());
        Assert.False(cell.m_objNew.ActiveSelf);
    }
}
