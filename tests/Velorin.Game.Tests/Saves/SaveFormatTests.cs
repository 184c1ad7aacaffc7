/*
 * Pins down the text form of a save: a version number of three digits, "###", and encrypted XML
 * whose values are masked. The tests go from the cipher alone, through a full write and read and
 * the exact names and masks in the XML, to damaged texts and the two older versions. Texts for the
 * reader are built by hand with Seal and the settings of the version concerned, so the reader is
 * checked apart from the writer.
 */
using System.Xml.Linq;
using static Velorin.Game.Tests.Saves.SaveRig;

namespace Velorin.Game.Tests.Saves;

public sealed class SaveFormatTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheCipherMatchesItsReferenceValueAndPadsWithZeros()
    {
        static string Encrypt(string text) => CSaveEncode.Encrypt(text, "passphrase1", "salt-salt-salt-123", "0123456789abcdef");
        static string? Decrypt(string? text) => CSaveEncode.Decrypt(text, "passphrase1", "salt-salt-salt-123", "0123456789abcdef");

        // A round trip alone would still pass if the cipher changed in both directions, and
        // existing saves would then be unreadable. The fixed result prevents that.
        Assert.Equal("HTNvdPrjI56X2ij+gXDnFQ==", Encrypt("no"));
        // Zero padding adds nothing to a full block: 16 letters stay 16 bytes and 17 become 32.
        // Padding that always adds bytes would give 32 for the 16 letters.
        Assert.Equal([0, 16, 32], new[] { 0, 16, 17 }.Select(length => Convert.FromBase64String(Encrypt(new('a', length))).Length));
        // The zero at the end is lost, because it cannot be told from padding.
        Assert.Equal("星と no", Decrypt(Encrypt("星と no\0")));
        // "AAAA" is valid Base64 but gives three bytes, which is no whole block. Each of the three
        // gives null and no exception.
        Assert.All([null, "not base64!", "AAAA"], text => Assert.Null(Decrypt(text)));
        // Only a text with exactly one separator has a version. None or two of them count as
        // version 0, and a number that cannot be read gives 999.
        Assert.Equal([2, 0, 0, 999], new[] { "002###x", "002", "1###2###3", "two###x" }.Select(CSaveEncode.GetVersionCode));
    }

    [Fact]
    public void EveryStoredValueReadsBackWhateverUnitsItsTextsHold()
    {
        // All 65,536 UTF-16 units, among them control characters and lone surrogates, which XML
        // cannot hold as they are.
        string everyUnit = string.Concat(Enumerable.Range(0, 0x10000).Select(unit => (char)unit));
        var save = _rig.Factory.Create();
        (save.PlayerInfo.Rank, save.PlayerInfo.Experience, save.PlayerInfo.AvatorID) = (7, 120, everyUnit);
        (save.LocalData.pw, save.LocalData.Frags, save.LocalData.eventcode) = ("hunter 2", 9, "a<b\r\n");
        save.LocalData.WaveTest.s1.AddRange([4, 0, 2]);
        // Map IDs are case-sensitive, so "zebra" and "Zebra" are two records. Asking for an ID
        // that is not there yet creates its record.
        save.Maps["zebra"].HighScore = 987_654;
        save.Maps["zebra"].ModHighScore.Bleed = true;
        save.Maps["Zebra"].Combo = 41;
        save.PlayerInfo.PurchaseRecord.Add(Entry(EShopType.FREE, EShopItemType.ITEM, "hat", time: 5));

        string text = _rig.Factory.toString(save);
        var read = _rig.Factory.FromString(text)!;

        Assert.StartsWith("002###", text, StringComparison.Ordinal);
        Assert.Equal((7, 120, everyUnit), (read.PlayerInfo.Rank, read.PlayerInfo.Experience, read.PlayerInfo.AvatorID));
        Assert.Equal(("hunter 2", 9, "a<b\r\n"), (read.LocalData.pw, read.LocalData.Frags, read.LocalData.eventcode));
        Assert.Equal([4, 0, 2], read.LocalData.WaveTest.s1);
        // The maps come back in ordinal order, "Z" before "z", although "zebra" was added first.
        Assert.Equal(
            [("Zebra", 0, 41, false), ("zebra", 987_654, 0, true)],
            read.Maps.maps.Select(map => (map.mapID, map.HighScore, map.Combo, map.ModHighScore.Bleed)));
        // The test never calls setItemOwned for the hat; its ownership follows from the ledger
        // entry.
        Assert.True(read.PlayerInfo.isItemOwned("hat"));
    }

    [Fact]
    public void TheFileHoldsMaskedValuesUnderTheirShortNames()
    {
        var format = Settings.Version2;
        var save = _rig.Factory.Create();
        (save.PlayerInfo.Experience, save.Maps["a"].HighScore, save.Maps["a"].Combo, save.LocalData.pw) = (12, 500, 34, "secret");

        // The first six characters are the header "002###"; only the rest is encrypted.
        var xml = XElement.Parse(CSaveEncode.Decrypt(_rig.Factory.toString(save)[6..], format.PassPhrase, format.Salt, format.InitVector)!);

        var map = xml.Element("MS")!.Element("Map")!;
        // Masks are applied by XOR, so the same step masks and unmasks. Which field uses which
        // mask is part of the format: exchanging two of them would garble the values of existing
        // saves.
        Assert.Equal(12 ^ format.MaskA, (int?)xml.Element("PI")!.Attribute("E"));
        Assert.Equal((500 ^ format.MaskB, 34 ^ format.MaskC), ((int)map.Attribute("S")!, (int)map.Attribute("C")!));
        Assert.Equal($"{(char)('a' ^ format.KeyCharacter)}", map.Attribute("ID")!.Value);
        // This text is encrypted by itself and once more with the whole document. The comparison
        // works because the same settings give the same result each time.
        Assert.Equal(Seal("secret", format), xml.Element("LD")!.Attribute("d")!.Value);
    }

    [Fact]
    public void DamagedOrHostileTextReadsAsNone()
    {
        // Encrypts correctly, so that the fault lies in the XML and the text gets past the cipher.
        static string Sealed(string xml) => "002###" + Seal(xml, Settings.Version2);
        string good = _rig.Factory.toString(_rig.Factory.Create());
        // 4096 bytes are a whole number of cipher blocks, so the noise is not turned away for its
        // length. The fixed seed makes a failure repeatable.
        byte[] noise = new byte[4096];
        new Random(1).NextBytes(noise);

        // First come wrong headers, such as a current body under version 1 or an unknown version
        // 3, then noise, then the good text cut shorter by 7 characters at a time. The sealed ones
        // have a wrong root, a word for a number, a number beyond int, an unknown enum name and a
        // declared entity.
        string[] texts =
        [
            "", "###", "002", "002###", "-1###", "001###" + good[6..], "003" + good[3..], good + "###",
            Convert.ToBase64String(noise), "002###" + Convert.ToBase64String(noise),
            .. Enumerable.Range(1, good.Length / 7).Select(cut => good[..^(cut * 7)]),
            Sealed("<Other/>"),
            Sealed("<SaveData><ST>soon</ST></SaveData>"),
            Sealed("""<SaveData><PI E="99999999999"/></SaveData>"""),
            Sealed("""<SaveData><PI><PRL><PRL st="THEFT"/></PRL></PI></SaveData>"""),
            Sealed("""<!DOCTYPE SaveData [<!ENTITY x "1">]><SaveData><ST>&x;</ST></SaveData>"""),
        ];

        Assert.All(texts, text => Assert.Null(_rig.Factory.FromString(text)));
        // Unknown attributes and elements are passed over, and what is absent takes its default,
        // here rank 1.
        Assert.Equal(1, _rig.Factory.FromString(Sealed("""<SaveData later="1"><Later/></SaveData>"""))!.PlayerInfo.Rank);
    }

    [Fact]
    public void AVersion0SaveUpgradesThroughBothSteps()
    {
        var old = Settings.Version0!;
        string xml = $"""
            <SaveData>
              <Version>0</Version>
              <Maps><Map ID="_map_a"><S>{812_000 ^ old.MaskB}</S><C>{77 ^ old.MaskA}</C><M sp="1.5" mirror="true"/></Map></Maps>
              <Setting><Calibration>0.2</Calibration><Language>jp</Language></Setting>
              <PI>
                <E>{90 ^ old.MaskA}</E><R>{12 ^ old.MaskC}</R><B>{450 ^ old.MaskC}</B>
                <DTL>{600 ^ old.MaskL}</DTL><LDTC>{100_000 ^ old.MaskL}</LDTC>
              </PI>
            </SaveData>
            """;

        // Version 0 had no header, so the sealed text goes in bare; GetVersionCode gives 0 for a
        // text without a separator.
        var save = _rig.Factory.FromString(Seal(xml, old))!;

        var player = save.PlayerInfo;
        Assert.Equal((12, 90, 450), (player.Rank, player.Experience, player.Bits));
        // Each of the two upgrade steps takes 28,800 off the time, which leaves 42,400.
        Assert.Equal((600, 100_000 - 2 * 28_800), (player.DoubleExpTimeLeft, player.LastDoubleEXPTime));
        Assert.Equal((812_000, 77), (save.Maps["_map_a"].HighScore, save.Maps["_map_a"].Combo));
        // Bits are counted from the ledger, so the old balance of 450 has to live on as an entry
        // of its own.
        Assert.Equal(EShopType.VER1, Assert.Single(player.PurchaseRecord.records).ShopType);
        // The file names no account, which gives NO_ID, and its language "jp" is read as en.
        Assert.Equal((CSaveFactory2.LocalData.NO_ID, ELanguage.en), (save.LocalData.googleId, save.Setting.Language));
    }

    [Fact]
    public void AVersion1SaveUpgradesAndIsCompensatedOnceForBitsItsLedgerLacks()
    {
        var old = Settings.Version1!;
        CSaveFactory2.SaveData Upgrade(bool compensated) => _rig.Factory.FromString("001###" + Seal($"""
            <SaveData>
              <Version>1</Version><AI>player-1</AI><ST>5</ST>
              <Maps><Map ID="_map_a"><S>{900_000 ^ old.MaskB}</S><PP>{80 ^ old.MaskB}</PP><GG>{9 ^ old.MaskB}</GG>
                <MM>{2 ^ old.MaskB}</MM><C>{60 ^ old.MaskC}</C></Map></Maps>
              <Setting><Language>en</Language></Setting>
              <PI><E>{30 ^ old.MaskA}</E><R>{4 ^ old.MaskB}</R><Bs>{1000 ^ old.MaskA}</Bs><LDTC>{100_000 ^ old.MaskL}</LDTC></PI>
              <PRL>
                <PRL st="GOOGLE_PLAY" it="BITS" c="200" or="order-1" t="1" e="true"/>
                <PRL st="GOOGLE_PLAY" it="BITS" c="200" or="order-1" t="2" e="true"/>
                <PRL st="BITS" it="DOUBLE_EXP" t="3" e="true" cs="50"/>
              </PRL>
              <NML>{(compensated ? "true" : "false")}</NML>
            </SaveData>
            """, old))!;

        // The ledger alone gives 150: order-1 is listed twice but counts once for 200, and the
        // finished DOUBLE_EXP entry costs 50. The 1000 bits stored in the file are not taken over.
        var save = Upgrade(compensated: false);

        var (player, map) = (save.PlayerInfo, save.Maps["_map_a"]);
        Assert.Equal((4, 30, 100_000 - 28_800), (player.Rank, player.Experience, player.LastDoubleEXPTime));
        Assert.Equal((900_000, 80, 9, 2, 60), (map.HighScore, map.Prefect, map.Good, map.Miss, map.Combo));
        Assert.Equal("player-1", save.LocalData.googleId);
        // An uncompensated save gets 300 more, 450 in all. Writing and reading it again must not
        // add them a second time.
        Assert.Equal(450, _rig.Factory.FromString(_rig.Factory.toString(save))!.PlayerInfo.Bits);
        Assert.Equal(150, Upgrade(compensated: true).PlayerInfo.Bits);
    }
}
