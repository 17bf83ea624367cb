/*
 * Feeds damaged containers to the loader and checks how it ends. One sample container with many
 * kinds of fields and links is built once; random steps from Mutations are applied to its plain
 * stream, which reaches the row decoding, or to the finished file, which strikes the envelope and
 * ciphertext. LoadSurvives runs each result and enforces the limits on time and memory. A last
 * test tries each possible cut in turn. The console hook is replaced throughout, so these tests
 * run in the console collection.
 */
using System.Diagnostics;
using CsCheck;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.DesignData.Tests;

/// <summary>
/// Cut and mutated containers must end in false or a load error: never another exception, a hang or a large allocation.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class DamagedContainerTests
{
    /// <summary>
    /// 32 &lt;&lt; 20 is 33,554,432 bytes, or 32 MiB, so a damaged count must not be trusted for
    /// sizing an array.
    /// </summary>
    private const long AllocationLimit = 32L << 20;

    /// <summary>
    /// Numbers around the 8, 16 and 32-bit limits, used to overwrite counts, lengths and indexes.
    /// As a short just the low 16 bits remain, so 65535 becomes -1 and 65536 becomes 0.
    /// </summary>
    private static readonly int[] Edges = [0, 1, -1, 2, 16, 255, 256, 2000, 32767, -32768, 65535, 65536, int.MaxValue, int.MinValue, 0x20001];

    private static readonly byte[] Plain = BuildPlain(withLinks: true);

    /// <summary>
    /// Without links the stream ends in an 8-byte link marker and count and a 33-byte footer.
    /// Subtracting both gives the marker's offset, which also holds for Plain because the rows
    /// before it are the same.
    /// </summary>
    private static readonly int LinkMarkerAt = BuildPlain(withLinks: false).Length - 8 - 33;

    private static byte[] BuildPlain(bool withLinks)
    {
        // The rows are chosen to cover strings, number and enum arrays, a 64-bit count and
        // multi-byte text. Adding a field type to the format calls for a row here that uses it.
        var skill = new rtDataSkill(rtDataEnum.TABLE.Skill, 10) { m_strViewName = "$strKey_Skill_Slash", m_CoolTime = 3 };
        var buff = new rtDataBuff(rtDataEnum.TABLE.Buff, 20) { m_strBuffValue = "[301:302]", m_eBuffKind = CommDefine.BuffKind.BK_Debuff };
        var monster = new rtDataMonster(rtDataEnum.TABLE.Monster, 30)
        {
            m_arrayAbilityType = [CommDefine.AbilityType.AT_HP, CommDefine.AbilityType.AT_Lucky],
            m_arrayAbilityValue = [1, 2, 3],
        };
        var equip = new rtDataEquip(rtDataEnum.TABLE.Equip, 3000) { m_arrEquipDummyName = ["hand_r", "back", "몸"], m_ModelName = "sword" };
        var box = new rtDataRandomBoxItem(rtDataEnum.TABLE.RandomboxItem, 3001) { m_arrayEquipTypeRate = [5, 5], m_arrayEquipGrade = [CommDefine.EquipGradeType.EGT_Hero] };
        var stage = new rtDataAdventureStage(rtDataEnum.TABLE.AdventureStage, 1) { m_arrayMonsterSpawnCount = [4], m_ExpRewardCount = 1L << 40 };
        var constant = new rtDataKeyValue(rtDataEnum.TABLE.KeyValue, 1) { m_strKey = "UIGoodsMeasureString", m_strValue = "K:M:B:T" };
        var container = new ContainerFixture().Row(skill, buff, monster, equip, box, stage, constant);
        if (!withLinks)
            return container.Plain();
        return container
            .Link(skill, "linkBuff", buff)
            .Link(monster, "linkSkillNormal", skill, skill)
            .Link(box, "linkSubEquipItems", equip)
            .Link(stage, "linkMonsterList", monster)
            .Link(stage, "linkBossMonster", monster)
            .Plain();
    }

    private static byte[] Mutate(byte[] source, int kind, int position, int value)
    {
        // Works on a copy, because the source may be the shared Plain array.
        var bytes = source.ToArray();
        // The unsigned cast turns negative positions into valid ones: -1 in 100 bytes becomes
        // 4294967295 % 100 = 95. The source must not be empty, or the remainder would divide by
        // zero.
        var at = (int)((uint)position % (uint)bytes.Length);
        switch (kind)
        {
            case 0: return bytes[..at];
            // Setting the lowest bit keeps the mask from being zero, so the byte really changes.
            case 1: bytes[at] ^= (byte)(value | 1); return bytes;
            case 2:
                // Skipped when fewer than four bytes remain, leaving the input as it was.
                if (at + 4 <= bytes.Length) BitConverter.GetBytes(Edges[(uint)value % Edges.Length]).CopyTo(bytes, at);
                return bytes;
            case 3:
                if (at + 2 <= bytes.Length) BitConverter.GetBytes((short)Edges[(uint)value % Edges.Length]).CopyTo(bytes, at);
                return bytes;
            // Inserts a byte, which shifts all later fields out of place without losing any.
            default: return [.. bytes[..at], (byte)value, .. bytes[at..]];
        }
    }

    private static void LoadSurvives(byte[] file)
    {
        var method = ContainerFixture.NewRegistry();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        // The result is ignored, since some damage is harmless. TableLoadException is the one
        // accepted exception; any other escapes and fails the test.
        try
        {
            method.LoadFromBinary(file, file.Length, isLanguage: false);
        }
        catch (TableLoadException)
        {
        }
        Assert.True(clock.ElapsedMilliseconds < 2000, $"load took {clock.ElapsedMilliseconds} ms");
        // The counter covers the current thread alone, which suits a load that runs on it.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < AllocationLimit, "load allocated too much");
    }

    /// <summary>
    /// One to four steps per sample, with kinds 0 to 4 inclusive, matching the cases in Mutate.
    /// </summary>
    private static readonly Gen<(int Kind, int Position, int Value)[]> Mutations =
        Gen.Select(Gen.Int[0, 4], Gen.Int, Gen.Int).Array[1, 4];

    [Fact]
    public void DamagedPlainStreamsFailCleanly()
    {
        var lines = new List<string>();
        DesignDataConsole.Error = lines.Add;
        try
        {
            Mutations.Sample(steps =>
            {
                // Each step damages the result of the one before. A cut at position 0 leaves
                // nothing, and later steps then pass the empty array on.
                var plain = steps.Aggregate(Plain, (bytes, s) => bytes.Length == 0 ? bytes : Mutate(bytes, s.Kind, s.Position, s.Value));
                // Enciphering comes after the damage, so the envelope and padding stay valid and
                // the decoder sees the damaged fields.
                LoadSurvives(ContainerFixture.Wrap(plain));
            }, iter: 4000, threads: 1);
        }
        finally
        {
            DesignDataConsole.Error = null;
        }
    }

    [Fact]
    public void DamagedEnvelopesFailCleanly()
    {
        var file = ContainerFixture.Wrap(Plain);
        var lines = new List<string>();
        DesignDataConsole.Error = lines.Add;
        try
        {
            // Half of the damage lands in the envelope's head, where the lengths, key and vector lie.
            Mutations.Sample(steps =>
            {
                // An even Value folds the position: 200 becomes 8, inside the signature. An odd
                // one leaves it free to fall anywhere in the file.
                var damaged = steps.Aggregate(file, (bytes, s) =>
                    bytes.Length == 0 ? bytes : Mutate(bytes, s.Kind, s.Value % 2 == 0 ? s.Position % 96 : s.Position, s.Value));
                LoadSurvives(damaged);
            }, iter: 4000, threads: 1);
        }
        finally
        {
            DesignDataConsole.Error = null;
        }
        // Shows that some samples got as far as deciphering; without it the test could pass with
        // each file refused earlier.
        Assert.Contains(lines, l => l.StartsWith("Decrypt Error : ", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryCutOfAContainerIsRefusedOrFails()
    {
        var file = ContainerFixture.Wrap(Plain);
        DesignDataConsole.Error = _ => { };
        try
        {
            for (var length = 0; length < file.Length; length++)
            {
                var cut = file[..length];
                var method = ContainerFixture.NewRegistry();
                try
                {
                    // A cut file may be refused or may throw, but it must not return true, and
                    // IsLoaded must stay false either way.
                    Assert.False(method.LoadFromBinary(cut, cut.Length, false));
                }
                catch (TableLoadException)
                {
                }
                Assert.False(method.IsLoaded);
            }
            // A cut anywhere before the link section's count leaves the loader short of the link marker.
            for (var length = 0; length < LinkMarkerAt + 4; length++)
            {
                // The shortened stream is enciphered afresh, so the envelope is valid and the
                // failure has to come from the contents, even at length 0.
                var cut = ContainerFixture.Wrap(Plain[..length]);
                Assert.Throws<TableLoadException>(() => ContainerFixture.NewRegistry().LoadFromBinary(cut, cut.Length, false));
            }
        }
        finally
        {
            DesignDataConsole.Error = null;
        }
    }
}
