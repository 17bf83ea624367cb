/*
 * Checks the registry that holds loaded rows: how rows are found by table, group and index, what
 * Alloc reports, and how the registry is torn down or replaced. Most tests send rows through
 * Loaded, which encodes them and loads the bytes into a new registry, so lookups return the
 * registry's own rows. The last test works on the process-wide holder instead, whose state
 * outlives a test.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.DesignData.Tests;

public sealed class RegistryTests
{
    private static rtDataMethod Loaded(params rtData[] rows)
    {
        var method = ContainerFixture.NewRegistry();
        var bytes = new ContainerFixture().Row(rows).Bytes();
        Assert.True(method.LoadFromBinary(bytes, bytes.Length, false));
        return method;
    }

    [Fact]
    public void GroupedRowsAreFoundByTheirTableAndByTheirGroupButNotByTheBaseTable()
    {
        var method = Loaded(new rtDataCurrency(rtDataEnum.TABLE.Currency, 1001));
        var row = method.GetData(rtDataEnum.TABLE.Currency, 1001);
        Assert.IsType<rtDataCurrency>(row);
        Assert.Same(row, method.GetData(rtDataEnum.GROUP.Item, 1001));
        // The same index under the base table's own id finds nothing; the shared lookup goes
        // through the group.
        Assert.Null(method.GetData(rtDataEnum.TABLE.Item, 1001));
        Assert.Null(method.GetData(rtDataEnum.GROUP.Unit, 1001));
    }

    [Fact]
    public void ARepeatedIndexOfAnUngroupedTableShowsTheLaterRowInTheEarlierPlace()
    {
        var first = new rtDataBuff(rtDataEnum.TABLE.Buff, 5) { m_strViewName = "first" };
        // Index 5 comes twice. The table keeps the key order 5, 9 but shows "second" at 5, while
        // GetData still returns "first", so the two lookups differ after a repeat.
        var method = Loaded(first, new rtDataBuff(rtDataEnum.TABLE.Buff, 9), new rtDataBuff(rtDataEnum.TABLE.Buff, 5) { m_strViewName = "second" });

        var table = method.GetTable(rtDataEnum.TABLE.Buff)!;
        Assert.Equal([5, 9], table.Keys);
        Assert.Equal("second", ((rtDataBuff)table[5]).m_strViewName);
        Assert.Equal("first", ((rtDataBuff)method.GetData(rtDataEnum.TABLE.Buff, 5)!).m_strViewName);
    }

    [Fact]
    public void NegativeIndexesStayApartPerTableAndTablesKeepFileOrder()
    {
        var method = Loaded(new rtDataBuff(rtDataEnum.TABLE.Buff, -1), new rtDataSkill(rtDataEnum.TABLE.Skill, -1),
            new rtDataBuff(rtDataEnum.TABLE.Buff, 30), new rtDataBuff(rtDataEnum.TABLE.Buff, 2));
        Assert.IsType<rtDataBuff>(method.GetData(rtDataEnum.TABLE.Buff, -1));
        Assert.IsType<rtDataSkill>(method.GetData(rtDataEnum.TABLE.Skill, -1));
        // The keys come in file order, -1, 30, 2, and are not sorted.
        Assert.Equal([-1, 30, 2], method.GetTable(rtDataEnum.TABLE.Buff)!.Keys);
        // A table that received no rows is null, not empty.
        Assert.Null(method.GetTable(rtDataEnum.TABLE.Tier));
    }

    [Fact]
    public void AllocReportsItsCodes()
    {
        var method = ContainerFixture.NewRegistry();
        Assert.NotNull(method.Alloc(rtDataEnum.TABLE.Monster, 10, out var ok));
        Assert.Equal(rtDataEnum.Error.Success, ok);
        // Index 10 was taken by a monster, and a player may not reuse it: the two tables share one
        // range of indexes.
        Assert.Null(method.Alloc(rtDataEnum.TABLE.Player, 10, out var duplicate));
        Assert.Equal(rtDataEnum.Error.DuplicatedIndex, duplicate);
        Assert.Null(method.Alloc(rtDataEnum.TABLE.StringFilter, 1, out var missing));
        Assert.Equal(rtDataEnum.Error.TableNotFound, missing);

        // The registered allocator returns null, which Alloc reports as AllocateDataFailed, apart
        // from TableNotFound for a table that has no allocator.
        method.AddAlloc(rtDataEnum.TABLE.GoblinStage, (_, _) => null);
        Assert.Null(method.Alloc(rtDataEnum.TABLE.GoblinStage, 1, out var failed));
        Assert.Equal(rtDataEnum.Error.AllocateDataFailed, failed);
    }

    [Fact]
    public void EverySixtyClassesAreRegisteredAndTheirTagsAgree()
    {
        var method = ContainerFixture.NewRegistry();
        Assert.Equal(60, method.GetAllocTables().Count);
        // Inherited tags are left out, so a derived class counts by its own tag. SingleOrDefault
        // would throw if a class carried two.
        var tagged = typeof(rtData).Assembly.GetTypes()
            .Select(t => (Type: t, Tag: t.GetCustomAttributes(typeof(rtDataAttribute), false).Cast<rtDataAttribute>().SingleOrDefault()))
            .Where(t => t.Tag is not null)
            .ToList();
        Assert.Equal(60, tagged.Count);
        var index = 0;
        foreach (var (type, tag) in tagged)
        {
            // The index grows across all the tables. Restarting it per table would give
            // DuplicatedIndex where tables share their indexes.
            var row = method.Alloc(tag!.Table, ++index, out _)!;
            // This one tagged class is not what its table allocates: the table yields a plain
            // rtDataSkillLevel, though the row still reports the tagged table.
            var expected = type == typeof(rtDataPlayerSkillPassiveLevel) ? typeof(rtDataSkillLevel) : type;
            Assert.Equal(expected, row.GetType());
            Assert.Equal(tag.Table, row.Table);
        }
    }

    [Fact]
    public void TableIdsNameTheirMembersAndGroups()
    {
        Assert.Equal("Attribution", rtDataEnum.TableName((rtDataEnum.TABLE)131));
        Assert.Equal("Pet", rtDataEnum.TableName((rtDataEnum.TABLE)131076));
        // An id without a member is shown as its number.
        Assert.Equal("7", rtDataEnum.TableName((rtDataEnum.TABLE)7));
        Assert.Equal(rtDataEnum.GROUP.Stage, rtDataEnum.GroupOf(rtDataEnum.TABLE.DailyStage));
        Assert.Equal(rtDataEnum.GROUP.None, rtDataEnum.GroupOf(rtDataEnum.TABLE.PlayerSkillpassiveLevel));
        // The low half takes the 32 bits of -1 as FFFFFFFF without extending the sign, so the 4 in
        // the high half survives.
        Assert.Equal(0x0000_0004_FFFF_FFFFL, Macro.MakeLong(4, -1));
    }

    [Fact]
    public void ATornDownRegistryFindsAndLoadsNothing()
    {
        var method = Loaded(new rtDataCurrency(rtDataEnum.TABLE.Currency, 1001));
        Assert.True(method.UnInit());
        Assert.Null(method.GetData(rtDataEnum.GROUP.Item, 1001));
        Assert.False(method.IsLoaded);
        var bytes = new ContainerFixture().Bytes();
        // After UnInit a load returns false instead of throwing, even for a container without
        // rows.
        Assert.False(method.LoadFromBinary(bytes, bytes.Length, false));
    }

    [Fact]
    public void TheHolderReplacesItsRegistryAsAWhole()
    {
        // The only test that touches the process-wide holder.
        var holder = theManagerData.Instance;
        Assert.Same(holder, theManagerData.Instance);
        var bytes = new ContainerFixture().Row(new rtDataCurrency(rtDataEnum.TABLE.Currency, 1001)).Bytes();
        // Another user of the process may have left a registry in the holder, so it is emptied
        // before the first refusal is checked.
        holder.UnInit();
        Assert.False(holder.Load(bytes, bytes.Length, false));

        // This registry is made bare, without the fixture. It can load once Init has taken it, so
        // Init does the preparation.
        var first = new rtDataMethod();
        holder.Init(first);
        Assert.True(holder.Load(bytes, bytes.Length, false));
        Assert.NotNull(first.GetData(rtDataEnum.TABLE.Currency, 1001));

        var second = new rtDataMethod();
        holder.Init(second);
        // Putting in a second registry tears down the first, whose rows are then gone.
        Assert.Null(first.GetData(rtDataEnum.TABLE.Currency, 1001));
        // Handing over the registry already held keeps it in working order, as the load below
        // shows.
        holder.Init(second);
        Assert.Same(second, theManagerData.Method);
        Assert.True(holder.Load(bytes, bytes.Length, false));

        // An argument of another type empties the holder, which is also the state this test leaves
        // behind.
        holder.Init("not a registry");
        Assert.Null(theManagerData.Method);
        Assert.False(holder.Load(bytes, bytes.Length, false));
    }
}
