/*
 * Fills a row of each design table by reflection, builds a container from the rows and compares
 * what loads with what went in. EveryRow makes the rows first and links them afterwards, with
 * Sample deriving each value from a running seed. As the values depend on nothing but type and
 * seed, a second call gives equal rows, which the test of repeated builds relies on.
 */
using System.Reflection;
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tests.Tables;

/// <summary>One row of every design table, every field set apart from its default and every link filled, written and loaded back.</summary>
public sealed class EveryRowClassTests
{
    /// <summary>
    /// Links are left out because they are filled and compared on their own, by the rows they point
    /// to.
    /// </summary>
    private static IEnumerable<FieldInfo> DataFields(rtData row) =>
        row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !typeof(rtDataLink).IsAssignableFrom(f.FieldType));

    /// <summary>
    /// Enums are handled before the switch because their type code is that of the underlying
    /// number. A field type not listed throws, so a new kind of field needs a case here.
    /// </summary>
    private static object Sample(Type type, int seed)
    {
        // The Korean syllable takes more than one byte in UTF-8, so mixing up byte and character
        // counts would show.
        if (type == typeof(string)) return $"text {seed} 한";
        if (type.IsArray)
        {
            var item = type.GetElementType()!;
            // The length runs from 1 to 3: seed 107 gives 1 + 2 = 3 items, made from seeds 107,
            // 108 and 109.
            var array = Array.CreateInstance(item, 1 + seed % 3);
            for (var i = 0; i < array.Length; i++) array.SetValue(Sample(item, seed + i), i);
            return array;
        }
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            // Picks the last value for an even seed and the one before it for an odd seed. An enum
            // with a single value gives that one, since the remainder by 1 is 0.
            return values.GetValue(values.Length - 1 - seed % Math.Min(2, values.Length))!;
        }
        // The numbers need the width of their type: -70000 does not fit 16 bits, and the Int64
        // value does not fit 32. The fractions .25 and .125 are exact in binary, so they can be
        // compared for equality.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => true,
            TypeCode.Byte => (byte)(100 + seed % 100),
            TypeCode.Int16 => (short)(-1000 - seed),
            TypeCode.Int32 => -70000 - seed,
            TypeCode.Int64 => -(1L << 40) - seed,
            TypeCode.UInt64 => ulong.MaxValue - (ulong)seed,
            TypeCode.Single => seed + 0.25f,
            TypeCode.Double => seed + 0.125,
            _ => throw new InvalidOperationException(type.Name),
        };
    }

    private static List<rtData> EveryRow()
    {
        var set = new TableSet();
        var registry = new rtDataMethod();
        registry.Init();
        var rows = new List<rtData>();
        var index = 100;
        // Tables up to LanguageMax are passed over, as text rows and design rows cannot share one
        // container.
        foreach (var table in registry.GetAllocTables().Where(t => t > rtDataEnum.TABLE.LanguageMax))
        {
            // Indexes run 107, 114, 121 and so on, so no two rows share one, whatever group their
            // tables are in.
            var row = set.NewRowFor(table, index += 7);
            var seed = index;
            foreach (var field in DataFields(row))
                field.SetValue(row, Sample(field.FieldType, seed++));
            rows.Add(row);
        }
        // A second pass, because a link may point to a row of a table that comes later in the
        // first.
        foreach (var row in rows)
        {
            foreach (var link in row.Links)
            {
                var name = link.m_strLinkname;
                // Targets of another class than the link's own (a currency for an item link) check the anchor's table id.
                var targets = rows.Where(link.TargetType.IsInstanceOfType).OrderByDescending(r => r.GetType() != link.TargetType).Take(2);
                foreach (var target in targets)
                    link.AppendLinkData(target.Index, target);
                Assert.True(link.GetCount() > 0, $"{row.GetType().Name}.{name} found no target");
            }
        }
        return rows;
    }

    [Fact]
    public void EveryRowSurvivesWriteAndLoadWithItsLinks()
    {
        var rows = EveryRow();
        // The fixed count shows when a table drops out of the walk; adding or removing a design
        // table means changing it.
        Assert.Equal(56, rows.Count);
        var result = TableBuilder.Build(rows);

        var loaded = new rtDataMethod();
        loaded.Init();
        Assert.True(loaded.LoadFromBinary(result.Bytes, result.Bytes.Length, false));
        foreach (var row in rows)
        {
            var back = loaded.GetData(row.Table, row.Index);
            Assert.NotNull(back);
            Assert.Equal(row.GetType(), back.GetType());
            // Equals covers numbers, texts and nulls but compares arrays by reference, so arrays
            // need SameArray.
            foreach (var field in DataFields(row))
                Assert.True(Equals(field.GetValue(row), field.GetValue(back)) || SameArray(field.GetValue(row), field.GetValue(back)),
                    $"{row.GetType().Name}.{field.Name}");
            foreach (var link in row.Links)
            {
                // The loaded targets are new objects, so the links are compared by table and
                // index, in order.
                Assert.Equal(link.GetLinkList()!.Select(r => (r.Table, r.Index)), back.Link(link.m_strLinkname)!.GetLinkList()!.Select(r => (r.Table, r.Index)));
            }
        }
    }

    [Fact]
    public void TheSameRowsGiveTheSameFile()
    {
        // The rows are made anew for each build, so equal bytes cannot come from reusing the same
        // objects.
        Assert.Equal(TableBuilder.Build(EveryRow()).Bytes, TableBuilder.Build(EveryRow()).Bytes);
    }

    /// <summary>
    /// Casting to object boxes the items, so one comparison serves arrays of any element type;
    /// order and length count too. If either side is null the result is false.
    /// </summary>
    private static bool SameArray(object? a, object? b) =>
        a is Array x && b is Array y && x.Cast<object>().SequenceEqual(y.Cast<object>());
}
