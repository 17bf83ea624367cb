/*
 * Checks how a row's named links are filled, both from a loaded container and by direct
 * AppendLinkData calls. For loads, the container fixture turns rows and link entries into bytes,
 * Loaded feeds them to a new registry, and the assertions read the registry's row through GetData.
 * The rows built in a test serve there as input, so the links to inspect are those of the fetched
 * row.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.DesignData.Tests;

public sealed class LinkTests
{
    private static rtDataMonster Monster(int index) => new(rtDataEnum.TABLE.Monster, index);

    private static rtDataMethod Loaded(ContainerFixture container)
    {
        var method = ContainerFixture.NewRegistry();
        var bytes = container.Bytes();
        Assert.True(method.LoadFromBinary(bytes, bytes.Length, false));
        return method;
    }

    [Fact]
    public void AOneRowLinkKeepsTheFirstAnchor()
    {
        var stage = new rtDataAdventureStage(rtDataEnum.TABLE.AdventureStage, 1);
        // The link entry names monsters 8 and 9 for a link that holds one row. The load still
        // succeeds, 8 stays and 9 is left out.
        var method = Loaded(new ContainerFixture().Row(stage, Monster(8), Monster(9)).Link(stage, "linkBossMonster", Monster(8), Monster(9)));

        var loaded = (rtDataAdventureStage)method.GetData(rtDataEnum.TABLE.AdventureStage, 1)!;
        Assert.Equal(8, loaded.linkBossMonster.GetDataIndex());
        Assert.Equal(1, loaded.linkBossMonster.GetCount());
        // An unfilled link answers index 0 instead of throwing.
        Assert.Equal(0, new rtDataAdventureStage(rtDataEnum.TABLE.AdventureStage, 2).linkBossMonster.GetDataIndex());
    }

    [Fact]
    public void AListLinkKeepsFileOrderAndDropsRowsOfTheWrongClass()
    {
        var stage = new rtDataAdventureStage(rtDataEnum.TABLE.AdventureStage, 1);
        var item = new rtDataItem(rtDataEnum.TABLE.Item, 4);
        // The rows are written as 3, 5, 7 but linked as 7, item, 3, 5. Getting 7, 3, 5 back shows
        // that the link entry sets the order, and that the item is skipped without failing the
        // load.
        var method = Loaded(new ContainerFixture().Row(stage, Monster(3), Monster(5), Monster(7), item)
            .Link(stage, "linkMonsterList", Monster(7), item, Monster(3), Monster(5)));

        var list = ((rtDataAdventureStage)method.GetData(rtDataEnum.TABLE.AdventureStage, 1)!).linkMonsterList;
        Assert.Equal([7, 3, 5], list.ToList().Select(m => m.Index));
        Assert.Equal([7, 3, 5], list.GetLinkList()!.Select(m => m.Index));
        Assert.Equal([7, 3, 5], Enumerable.Range(0, list.GetCount()).Select(i => list.GetLinkData(i)!.Index));
        Assert.Null(list.GetLinkData(3));
        Assert.Null(list.GetLinkData(-1));
        Assert.Equal(7, list.GetFirst()!.Index);
    }

    [Fact]
    public void AnEmptyListLinkHandsOutFreshListsItDoesNotKeep()
    {
        var link = new rtDataAdventureStage(rtDataEnum.TABLE.AdventureStage, 1).linkMonsterList;
        var list = link.ToList();
        list.Add(Monster(1));
        Assert.Empty(link.ToList());
        Assert.Equal(0, link.GetCount());
        // In the same empty state ToList gives an empty list but GetLinkList gives null, so
        // callers of the latter need a null check.
        Assert.Null(link.GetLinkList());
        Assert.Null(link.GetFirst());
    }

    [Fact]
    public void AppendingReportsWhyARowWasLeftOut()
    {
        var stage = new rtDataAdventureStage(rtDataEnum.TABLE.AdventureStage, 1);
        Assert.Equal(rtDataEnum.Error.Success, stage.AppendLinkData("", null));
        Assert.Equal(rtDataEnum.Error.LinkNameNotFound, stage.AppendLinkData("linkmonsterlist", Monster(1)));
        // A row of the wrong class is reported as InputDataIsNull, although the argument is not
        // null.
        Assert.Equal(rtDataEnum.Error.InputDataIsNull, stage.AppendLinkData("linkBossMonster", new rtDataItem(rtDataEnum.TABLE.Item, 1)));
        Assert.Equal(rtDataEnum.Error.Success, stage.AppendLinkData("linkBossMonster", Monster(1)));
        Assert.Equal(rtDataEnum.Error.LinkOneIsOnlyOneLink, stage.AppendLinkData("linkBossMonster", Monster(2)));
        // A null row for a named list link throws instead of returning a code.
        Assert.Throws<TableLoadException>(() => stage.AppendLinkData("linkMonsterList", null));
    }

    [Fact]
    public void DerivedRowsCountAsTheirBaseClassAndTheFirstLinkOfANameKeepsIt()
    {
        var box = new rtDataRandomBoxItem(rtDataEnum.TABLE.RandomboxItem, 1);
        Assert.Equal(rtDataEnum.Error.Success, box.AppendLinkData("linkSubEquipItems", new rtDataEquip(rtDataEnum.TABLE.Equip, 2)));

        // The name is already taken by the box's own list, so this second link is not registered
        // under it and stays empty.
        var spare = new rtDataLinkOne<rtDataItem>(box, "linkSubEquipItems");
        Assert.IsType<rtDataLinkList<rtDataItem>>(box.Link("linkSubEquipItems"));
        Assert.Null(spare.GetData());
    }
}
