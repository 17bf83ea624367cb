/*
 * Pins down what LoadFromBinary accepts and how it fails. A broken envelope gives false, while a
 * readable envelope with wrong contents throws TableLoadException, whose message is compared
 * because it names the table and index at fault. Tests build a container with ContainerFixture,
 * then go through Loaded for success or LoadError for the message; those that need exact damage
 * patch or cut the plain stream before wrapping it. Each load starts from a new registry unless
 * the test is about loading twice.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.DesignData.Tests;

public sealed class ContainerLoadTests
{
    private static rtDataCurrency Currency(int index) => new(rtDataEnum.TABLE.Currency, index) { m_strViewName = "gold" };

    /// <summary>
    /// Returns the message of the expected failure. A caller passes its own registry when it wants
    /// to inspect it after the failed load.
    /// </summary>
    private static string LoadError(ContainerFixture container, rtDataMethod? method = null)
    {
        var bytes = container.Bytes();
        // The length argument is 0 although the array is full; the load still reaches the
        // contents, so these tests also hold it to not depending on that argument.
        return Assert.Throws<TableLoadException>(() => (method ?? ContainerFixture.NewRegistry()).LoadFromBinary(bytes, 0, false)).Message;
    }

    private static rtDataMethod Loaded(ContainerFixture container, bool isLanguage = false)
    {
        var method = ContainerFixture.NewRegistry();
        var bytes = container.Bytes();
        Assert.True(method.LoadFromBinary(bytes, bytes.Length, isLanguage));
        return method;
    }

    [Fact]
    public void AFileWithoutTheSignatureIsRefusedAndLeavesTheRegistryEmpty()
    {
        var bytes = new ContainerFixture().Row(Currency(1001)).Bytes();
        // Flipping one bit of the first signature byte is enough for refusal, and everything after
        // it is still valid.
        bytes[0] ^= 1;
        var method = ContainerFixture.NewRegistry();
        Assert.False(method.LoadFromBinary(bytes, bytes.Length, false));
        Assert.Null(method.GetTable(rtDataEnum.TABLE.Currency));
        Assert.False(method.IsLoaded);
    }

    [Theory]
    [InlineData(32, -1)]          // firstLen negative
    [InlineData(32, 0x7FFFFFF0)]  // firstLen past the end
    [InlineData(36, 0x7FFFFFF0)]  // totalLen past the end
    [InlineData(36, 0)]           // totalLen below firstLen
    public void EnvelopeLengthsThatDoNotFitAreRefused(int offset, int value)
    {
        // Offset 32 holds firstLen and 36 holds totalLen, straight after the 32-byte signature.
        // The value 0x7FFFFFF0 is close to the largest int, so adding an offset to it can
        // overflow; a bounds check must survive that.
        var bytes = new ContainerFixture().Row(Currency(1001)).Bytes();
        ContainerFixture.Int(value).CopyTo(bytes, offset);
        var method = ContainerFixture.NewRegistry();
        Assert.False(method.LoadFromBinary(bytes, bytes.Length, false));
        // Twenty bytes end inside the signature, so the length has to be checked before the
        // signature is compared.
        Assert.False(method.LoadFromBinary(bytes[..20], 20, false));
        Assert.Null(method.GetTable(rtDataEnum.TABLE.Currency));
    }

    [Fact]
    public void AnEnvelopeWithAnEmptyKeyVectorOrCiphertextIsRefusedNotThrown()
    {
        // CryptoAES.Decrypt throws ArgumentNullException for an empty argument, so the load must
        // keep that from reaching its caller and answer false.
        var cipher = CryptoAES.Encrypt(new ContainerFixture().Plain(), ContainerFixture.Key, ContainerFixture.Iv);
        byte[][] files =
        [
            ContainerFixture.WrapCipher(cipher, [], ContainerFixture.Iv),
            ContainerFixture.WrapCipher(cipher, ContainerFixture.Key, []),
            ContainerFixture.WrapCipher([], ContainerFixture.Key, ContainerFixture.Iv),
        ];
        foreach (var file in files)
            Assert.False(ContainerFixture.NewRegistry().LoadFromBinary(file, file.Length, false));
    }

    [Fact]
    public void TheVersionMustMatch()
    {
        // The file is one lower than the engine and is still refused: the versions must be equal,
        // and an older file is not accepted. The message gives the file's version first.
        Assert.Equal("file version mismatched!! : file(201612261225) : engine(201612261226)",
            LoadError(new ContainerFixture { Version = 201612261225 }));
    }

    [Fact]
    public void HeaderTextsAreIgnored()
    {
        // An empty content type and a free-form date load normally, so neither text can be used to
        // reject a file.
        var method = Loaded(new ContainerFixture { ContentType = "", Date = "any text at all" }.Row(Currency(1001)));
        Assert.NotNull(method.GetData(rtDataEnum.TABLE.Currency, 1001));
    }

    [Theory]
    [InlineData(0x20004, "Table Not Found: table(Pet), index(3)")]
    [InlineData(7, "Table Not Found: table(7), index(3)")]
    [InlineData(0x40006, "Table Not Found: table(GoblinStage), index(3)")]
    public void RowsOfTablesWithoutAClassFailTheLoad(int table, string message)
    {
        // The message prints the enum name where the number has one (0x20004 is Pet) and the bare
        // number where it has none (7). A named table without a row class therefore fails just
        // like an unknown one.
        Assert.Equal(message, LoadError(new ContainerFixture().Row(new RawRow((rtDataEnum.TABLE)table, 3))));
    }

    [Fact]
    public void AnIndexRepeatedWithinAGroupFailsNamingTheSecondTable()
    {
        // Currency and GameItem share a group, and an index must be unique across the group, not
        // just within a table. The first row is already stored when the second arrives, so the
        // error names GameItem.
        var container = new ContainerFixture().Row(Currency(1001), new rtDataGameItem(rtDataEnum.TABLE.GameItem, 1001));
        Assert.Equal("인덱스가 이미 존재합니다.: table(GameItem), index(1001)", LoadError(container));
    }

    [Fact]
    public void AnEmptyContainerLoadsAnEmptyRegistry()
    {
        // Zero rows still count as a finished load, and asking for an unknown constant gives null,
        // not an exception.
        var method = Loaded(new ContainerFixture());
        Assert.True(method.IsLoaded);
        Assert.Null(method.GetKeyValue("MonsterSpawnTime"));
    }

    [Fact]
    public void ASecondTemplateChangesNothingWhileLanguageFilesStillLoad()
    {
        var method = Loaded(new ContainerFixture().Row(Currency(1001)));
        // The second template is answered with true but its row 1002 is not added, so true does
        // not prove that this file's rows were taken in.
        var second = new ContainerFixture().Row(Currency(1002)).Bytes();
        Assert.True(method.LoadFromBinary(second, second.Length, false));
        Assert.Null(method.GetData(rtDataEnum.TABLE.Currency, 1002));

        var language = new ContainerFixture()
            .Row(new rtDataLanguageEnglish(rtDataEnum.TABLE.LanguageEnglish, 1) { m_strKey = "$strKey_UI_OK", m_strValue = "OK" }).Bytes();
        // The language flag lets this file in although a template is already loaded.
        Assert.True(method.LoadFromBinary(language, language.Length, true));
        Assert.NotNull(method.GetTable(rtDataEnum.TABLE.LanguageEnglish));
    }

    [Theory]
    [InlineData(0, "body not exist!!")]
    [InlineData(1, "link not exist!!")]
    public void SectionMarkersMustBeInPlace(int section, string message)
    {
        // The empty date and the default content type fix the header at 39 bytes; changing either
        // moves both offsets below.
        var plain = new ContainerFixture { Date = "" }.Row(Currency(1001)).Plain();
        // Header: 2 + 27 bytes of content type, 8 of version, 2 of date. The link marker follows the one row.
        var at = section == 0 ? 39 : 39 + 8 + 8 + RowLength(Currency(1001));
        // Writes the other section's marker: 1 where the body's 0 belongs, or 0 where the link's 1
        // belongs.
        ContainerFixture.Int(section == 0 ? 1 : 0).CopyTo(plain, at);
        var bytes = ContainerFixture.Wrap(plain);
        Assert.Equal(message, Assert.Throws<TableLoadException>(() => ContainerFixture.NewRegistry().LoadFromBinary(bytes, 0, false)).Message);

        // A number that is neither marker must fail too; just the exception type is checked here.
        ContainerFixture.Int(300).CopyTo(plain, at);
        bytes = ContainerFixture.Wrap(plain);
        Assert.Throws<TableLoadException>(() => ContainerFixture.NewRegistry().LoadFromBinary(bytes, 0, false));
    }

    [Fact]
    public void ALinkEntryWithoutItsOwnerFailsEvenWithoutAnchors()
    {
        // Monster 42 has no row. The owner is looked up before the anchors are read, so an entry
        // with zero anchors fails as well.
        var container = new ContainerFixture().Row(Currency(1001)).Link(rtDataEnum.TABLE.Monster, 42, "linkSkillNormal");
        Assert.Equal("link ship not exist !! : table(Monster), index(42)", LoadError(container));
    }

    [Fact]
    public void AnchorsOnALinklessOwnerOrNamingNoRowFail()
    {
        // KeyValue rows have no link dictionary, so giving one an anchor fails even though
        // Currency 1001 is in the container.
        var constant = new rtDataKeyValue(rtDataEnum.TABLE.KeyValue, 1) { m_strKey = "k" };
        var withAnchor = new ContainerFixture().Row(constant, Currency(1001)).Link(constant, "linkX", Currency(1001));
        Assert.Equal("m_dicLink is null : KeyValue,linkX", LoadError(withAnchor));

        // Here the owner does support the link, but no row Currency 9 exists to be its target.
        var gacha = new rtDataGacha(rtDataEnum.TABLE.Gacha, 1);
        var missing = new ContainerFixture().Row(gacha).Link(gacha.Table, gacha.Index, "linkGachaItem", (rtDataEnum.TABLE.Currency, 9));
        Assert.Contains("link anchor not exist", LoadError(missing));

        // A link-less owner with no anchors, and an unknown link name, pass.
        Loaded(new ContainerFixture().Row(constant, gacha).Link(constant, "linkX").Link(gacha, "linkNothing", gacha));
    }

    [Fact]
    public void TuningConstantKeysAreUniqueAndCaseSensitive()
    {
        // Two keys that differ in case alone stay separate constants, with values 0.4 and 9, so
        // the lookup must not fold case.
        var method = Loaded(new ContainerFixture().Row(
            new rtDataKeyValue(rtDataEnum.TABLE.KeyValue, 1) { m_strKey = "MonsterSpawnTime", m_dValue = 0.4 },
            new rtDataKeyValue(rtDataEnum.TABLE.KeyValue, 2) { m_strKey = "monsterspawntime", m_dValue = 9 },
            new rtDataKeyValue(rtDataEnum.TABLE.KeyValue, 3) { m_strKey = "UIGoodsMeasureString", m_strValue = "K:M:B:T" }));
        Assert.Equal(0.4, method.GetKeyValue("MonsterSpawnTime")!.m_dValue);
        Assert.Equal(9, method.GetKeyValue("monsterspawntime")!.m_dValue);
        Assert.Equal("K:M:B:T", method.GetKeyValue("UIGoodsMeasureString")!.m_strValue);

        // The indexes 1 and 2 differ, so the failure can come from the repeated key and not from
        // the index check.
        var twice = new ContainerFixture().Row(
            new rtDataKeyValue(rtDataEnum.TABLE.KeyValue, 1) { m_strKey = "DropItemLifeTime" },
            new rtDataKeyValue(rtDataEnum.TABLE.KeyValue, 2) { m_strKey = "DropItemLifeTime" });
        var failed = ContainerFixture.NewRegistry();
        Assert.Equal("PreProcessData, duplicated key(DropItemLifeTime)", LoadError(twice, failed));
        // The duplicate is found after the rows are read, and the registry must still not report
        // itself as loaded.
        Assert.False(failed.IsLoaded);
    }

    [Fact]
    public void AStreamCutInsideTheRowsEndsInTableNotFoundAndOneCutInTheFooterLoads()
    {
        // The cut removes 33 + 8 + 32 + 4 = 77 bytes, leaving the first row incomplete while the
        // header still promises two rows.
        var plain = new ContainerFixture().Row(Currency(1001), Currency(1002)).Plain();
        // Footer 33 bytes, link marker 8, the second row 32: the cut takes the last 4 bytes of the first row too.
        var cutInRows = ContainerFixture.Wrap(plain[..^77]);
        // Reading past the end yields zeros instead of throwing at once, so the missing second row
        // appears as table None, index 0, and fails on the table lookup.
        Assert.Equal("Table Not Found: table(None), index(0)",
            Assert.Throws<TableLoadException>(() => ContainerFixture.NewRegistry().LoadFromBinary(cutInRows, 0, false)).Message);

        // Rows and links are complete by then, so five missing footer bytes do not stop the load.
        var cutInFooter = ContainerFixture.Wrap(plain[..^5]);
        Assert.True(ContainerFixture.NewRegistry().LoadFromBinary(cutInFooter, 0, false));
    }

    private static int RowLength(rtData row)
    {
        // Measures the fields alone. The 8 bytes of table and index before a row are not included,
        // so callers add them.
        using var coder = new rtDataEncodeDecode();
        row.EncodeDecode(ENCODEDECODE.Encode, coder);
        coder.GetEncodeInfo(out _, out var size);
        return size;
    }

    /// <summary>A row of a table that has no class, written with no fields.</summary>
    private sealed class RawRow(rtDataEnum.TABLE table, int index) : rtData(table, index)
    {
        /// <summary>
        /// Writes nothing yet reports success, so the stream holds just the row's table and index.
        /// </summary>
        public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder) => true;
    }
}
