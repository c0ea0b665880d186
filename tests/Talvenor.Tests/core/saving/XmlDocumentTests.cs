/*
 * Holds the game's own XML codec to the behaviour of XmlSerializer, which acts as the reference
 * for both writing and reading. Random inventories go through Check, which compares the written
 * text exactly and then what each side reads from it. Hand-written documents go through Against,
 * where a text the serializer refuses must be refused by the codec too. What was read is compared
 * by serializing it again, so the containers need no equality of their own. The generators at the
 * end share one seeded Random, so the order of their draws decides what each document holds.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Serialization;

namespace Talvenor.Tests;

/// <summary>The inventories' own XML against the runtime's serializer, which wrote every save so far.</summary>
public class XmlDocumentTests
{
    /// <summary>
    /// Strings that a writer must escape or carry over exactly: empty, outer spaces, markup
    /// characters, tabs and the different line ends, a surrogate pair, and the "]]&gt;" that may
    /// not stand bare in XML text.
    /// </summary>
    static readonly string[] s_texts =
        ["", " lead and trail ", "a&b<c>d\"e'f", "tab\there\nline", "ünï €😀", "]]>", "x", "cr\r\nlf\rcr", "\u0085\u2028\uFFFD"];
    /// <summary>
    /// XML spells the infinities INF and -INF, unlike .NET's own formatting, and negative zero
    /// keeps its sign. A third and the extremes show whether enough digits are written to read the
    /// same float back.
    /// </summary>
    static readonly float[] s_floats =
        [0, -0f, 1.5f, 1f / 3, float.MaxValue, float.MinValue, float.Epsilon, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
    static readonly int[] s_ints = [0, 1, -1, 7, int.MaxValue, int.MinValue];

    [Fact]
    public void Random_inventories_are_written_as_the_serializer_wrote_them_and_read_as_it_read_them()
    {
        // The fixed seed makes a failing round repeat on the next run. One more or one fewer draw
        // in a generator shifts every document after it.
        var random = new Random(57);
        for (int round = 0; round < 60; round++)
        {
            Check(Rings(random));
            Check(new CurrentShopItemsContainer { items = Many(random, () => Shop(random)) });
            Check(new MIDataContainer { mIDatas = Many(random, () => Magic(random)) });
            Check(new ToyDataContainer { toyDatas = Many(random, () => Toy(random)) });
        }
    }

    /// <summary>
    /// The cases carry no expected result, as Against asks the serializer for it. They range from
    /// documents that must be read, with unknown elements, foreign namespaces or nil marks, to ones
    /// that must fail: "99999999999" is over int.MaxValue (2147483647), and "many" is no number.
    /// </summary>
    [Theory]
    [InlineData("<RingDataContainer />")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringLevel>4</ringLevel></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer a='1'><!-- c --><other><ringDatas/></other><ringDatas><RingData><ringLevel> 4 </ringLevel>"
        + "<ringID>r</ringID><x:ringLevel xmlns:x='u'>9</x:ringLevel><ringOptions><RingOption><slope>2</slope></RingOption>"
        + "<Other/></ringOptions><extra>1</extra></RingData><Ring/></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringID xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance' "
        + "xsi:nil='true' /><ringDataID></ringDataID></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<?xml version='1.0'?>\n<RingDataContainer>\n  <ringDatas>\n    <RingData>\n      <ringDataID>  a  </ringDataID>"
        + "\n    </RingData>\n  </ringDatas>\n</RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringLevel>many</ringLevel></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringLevel>99999999999</ringLevel></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringLevel/></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringOptions><RingOption><impactStats>Nope</impactStats>"
        + "</RingOption></ringOptions></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringOptions><RingOption><impactStats>1</impactStats>"
        + "</RingOption></ringOptions></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringID>a<b/></ringID></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<ToyDataContainer />")]
    [InlineData("<RingDataContainer><ringDatas>")]
    [InlineData("not xml")]
    [InlineData("<?xml version='1.0'?>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringID>&#233;&#x1F600;&lt;<![CDATA[<&>]]>\r\n</ringID><ringLevel>&#52;"
        + "</ringLevel></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringID>cut")]
    [InlineData("<RingDataContainer><ringDatas><RingData></ringDatas></RingData></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringID>&nope;</ringID></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><ringID>&#0;</ringID></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><Other><x>&bad;</x></Other></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData x='1' x='2'/></ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData><p:ringID>a</p:ringID></RingData></ringDatas></RingDataContainer>")]
    [InlineData("<x:RingDataContainer xmlns:x='u' />")]
    [InlineData("<RingDataContainer xmlns='u' />")]
    [InlineData("<!DOCTYPE RingDataContainer><RingDataContainer />")]
    [InlineData("<RingDataContainer><ringDatas><RingData xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance' xsi:nil='maybe'/>"
        + "</ringDatas></RingDataContainer>")]
    [InlineData("<RingDataContainer><ringDatas><RingData xmlns:i='http://www.w3.org/2001/XMLSchema-instance' i:nil=' 1 '>"
        + "<ringLevel>3</ringLevel></RingData><RingData><ringLevel>2</ringLevel></RingData></ringDatas></RingDataContainer>")]
    public void A_hand_written_ring_document_reads_as_the_serializer_read_it(string text) => Against<RingDataContainer>(text);

    /// <summary>
    /// XML booleans may be written 1 or 0 as well as true or false, so "1" reads as locked while
    /// "yes" makes the serializer fail. INF is a valid float here.
    /// </summary>
    [Theory]
    [InlineData("<ToyDataContainer><toyDatas><ToyData><locked>1</locked><buffs><ToyBuff><isBest>true</isBest>"
        + "<baseValue>INF</baseValue></ToyBuff></buffs></ToyData></toyDatas></ToyDataContainer>")]
    [InlineData("<ToyDataContainer><toyDatas><ToyData><locked>yes</locked></ToyData></toyDatas></ToyDataContainer>")]
    [InlineData("<ToyDataContainer><toyDatas><ToyData><toyEnhanceLevel>3</toyEnhanceLevel></ToyData></toyDatas></ToyDataContainer>")]
    public void A_hand_written_toy_document_reads_as_the_serializer_read_it(string text) => Against<ToyDataContainer>(text);

    /// <summary>
    /// XML 1.0 allows none of these in a document, not even as a character reference: a control
    /// character, each half of a surrogate pair on its own, and the noncharacter U+FFFE.
    /// </summary>
    [Theory]
    [InlineData(0x1)]
    [InlineData(0xD800)]
    [InlineData(0xDC00)]
    [InlineData(0xFFFE)]
    public void A_character_that_no_document_holds_is_not_written(int character)
    {
        // Made here, as a lone surrogate in the case's own data would not reach the test whole.
        var rings = new RingDataContainer { ringDatas = [new RingData { ringDataID = $"x{(char)character}y" }] };
        // The serializer only has to fail, with whatever exception. The codec is held to
        // ArgumentException itself, since Assert.Throws accepts no derived type.
        Assert.ThrowsAny<Exception>(() => Serialize(rings));
        Assert.Throws<ArgumentException>(() => Codec.Xml<RingDataContainer>().Encode(rings));
    }

    /// <summary>
    /// This can't be a case of Against: the serializer fails on a text without a root element, and
    /// Against would then demand a FormatException. The codec must instead give a container whose
    /// list is there and empty, as Assert.Empty also fails on null.
    /// </summary>
    [Fact]
    public void Empty_text_is_a_fresh_inventory()
    {
        Assert.Empty(Codec.Xml<RingDataContainer>().Decode("").ringDatas);
        Assert.Empty(Codec.Xml<ToyDataContainer>().Decode("").toyDatas);
    }

    /// <summary>
    /// Works for documents the serializer can write; any exception from it here fails the test.
    /// </summary>
    static void Check<T>(T document) where T : class, IXmlDocument<T>, new()
    {
        string expected = Serialize(document);
        Assert.Equal(expected, Codec.Xml<T>().Encode(document));
        // Both sides read the same text and are compared with each other, not with the document,
        // because writing may lose something: with "\n" as the writer's line end, "cr\r\nlf" is
        // written as "cr\nlf".
        Assert.Equal(Serialize(Deserialize<T>(expected)), Serialize(Codec.Xml<T>().Decode(expected)));
    }

    /// <summary>Either both read the same document, or the serializer failed and ours reports a damaged save.</summary>
    static void Against<T>(string text) where T : class, IXmlDocument<T>, new()
    {
        T expected;
        // Only these two types count as the serializer refusing the text. It wraps most reading
        // errors, such as a number that overflows, in InvalidOperationException. Any other
        // exception passes the filter by and fails the test.
        try { expected = Deserialize<T>(text); }
        catch (Exception error) when (error is XmlException or InvalidOperationException)
        {
            // The codec has to turn each kind of damage, from cut markup to a bad number, into
            // this one type.
            Assert.Throws<FormatException>(() => Codec.Xml<T>().Decode(text));
            return;
        }
        Assert.Equal(Serialize(expected), Serialize(Codec.Xml<T>().Decode(text)));
    }

    static string Serialize<T>(T value)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        // The line end is set because the default follows the platform, and Check compares the
        // text exactly. The writer is closed at the end of the using statement, so its whole
        // output is in the text before it is returned.
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true, NewLineChars = "\n" }))
            new XmlSerializer(typeof(T)).Serialize(writer, value);
        return text.ToString();
    }

    static T Deserialize<T>(string text)
    {
        // A reader made with default settings prohibits a DTD and checks characters, so the
        // DOCTYPE case and the "&#0;" case fail here, and the codec must refuse them as well.
        using var reader = XmlReader.Create(new StringReader(text));
        return (T)new XmlSerializer(typeof(T)).Deserialize(reader)!;
    }

    /// <summary>
    /// ringID can be null as well as empty, and the two are written differently: by default the
    /// serializer leaves out the element of a null string but writes an empty element for "".
    /// </summary>
    static RingDataContainer Rings(Random random) => new()
    {
        ringDatas = Many(random, () => new RingData
        {
            ringDataID = Text(random)!,
            ringID = Text(random, nullable: true),
            ringRarity = Int(random),
            ringLevel = Int(random),
            ringEnhanceLevel = Int(random),
            ringOptions = Many(random, () => new RingOption
            {
                optionType = Member<RingOptionType>(random),
                impactStats = Member<PlayerStats>(random),
                slope = Float(random),
                intercept = Float(random),
            }),
            ringBattleOptions = Many(random, () => new RingBattleOption
            {
                impactStats = Member<PlayerStats>(random),
                minValue = Int(random),
                maxValue = Int(random),
                value = Int(random),
            }),
        }),
    };

    static AlchemyItem Shop(Random random) => new()
    {
        itemType = Member<AlchemyItemType>(random),
        resourceType = Member<ResourceType>(random),
        itemRarity = Member<ItemRarity>(random),
        equippableItemType = Member<EquippableItemType>(random),
        equippableItemID = Text(random, nullable: true),
        value = Int(random),
        elexirCost = Int(random),
    };

    static MagicItemData Magic(Random random) => new()
    {
        dataID = Text(random, nullable: true),
        magicItemID = Text(random, nullable: true),
        typeIndex = Int(random),
        magicItemEnhanceLevel = Int(random),
        magicItemRarity = Int(random),
        equipped = random.Next(2) == 0,
        isKit = random.Next(2) == 0,
    };

    static ToyData Toy(Random random) => new()
    {
        toyDataID = Text(random)!,
        toyID = Text(random)!,
        toyEnhanceLevel = Int(random),
        locked = random.Next(2) == 0,
        buffs = Many(random, () => new ToyBuff
        {
            impactStats = Member<PlayerStats>(random),
            baseValue = Float(random),
            increasePerLevel = Float(random),
            isBest = random.Next(2) == 0,
        }),
    };

    /// <summary>
    /// A quarter of the lists are empty, a quarter hold one item, and the rest hold two to five, as
    /// the upper bound 6 is exclusive. ToList runs make at once, so its draws are taken in order
    /// and only once.
    /// </summary>
    static List<T> Many<T>(Random random, Func<T> make) =>
        Enumerable.Range(0, random.Next(4) switch { 0 => 0, 1 => 1, _ => random.Next(2, 6) }).Select(_ => make()).ToList();

    /// <summary>
    /// Null comes up one time in four, and only if the caller allows it. Otherwise the first draw
    /// is not taken at all and the result is never null, which is what the callers' "!" relies on.
    /// </summary>
    static string? Text(Random random, bool nullable = false) =>
        nullable && random.Next(4) == 0 ? null : s_texts[random.Next(s_texts.Length)];

    /// <summary>
    /// A third of the draws come from the edge values, which a range of -1000 to 999 would seldom
    /// or never hit.
    /// </summary>
    static int Int(Random random) => random.Next(3) == 0 ? s_ints[random.Next(s_ints.Length)] : random.Next(-1000, 1000);

    /// <summary>
    /// The cast from double leaves values with long fractions, so ordinary draws test the digits
    /// written as well as the special ones do.
    /// </summary>
    static float Float(Random random) =>
        random.Next(3) == 0 ? s_floats[random.Next(s_floats.Length)] : (float)(random.NextDouble() * 2000 - 1000);

    /// <summary>
    /// Draws only from declared members, since the serializer throws on an enum value that has no
    /// name. An enum without members would fail at the index.
    /// </summary>
    static T Member<T>(Random random) where T : struct, Enum
    {
        var members = Enum.GetValues<T>();
        return members[random.Next(members.Length)];
    }
}
