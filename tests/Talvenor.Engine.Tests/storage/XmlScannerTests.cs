/*
 * Lists a document's nodes as strings twice, in Runtime through XmlReader and in Ours through
 * XmlScanner, and expects equal lists. An entry holds a node's kind and depth with its names or
 * value, and a reader that throws adds "damaged" as its last entry, so a fault must come after the
 * same nodes in both. Ours calls Runtime too, to learn which attributes to ask XmlScanner for. The
 * two remaining tests check ElementText and the position given in an error.
 */
using System.Xml;

namespace Talvenor.Engine.Tests;

/// <summary>The game's own XML reader against the runtime's, node by node, on sound documents and on damaged ones.</summary>
public class XmlScannerTests
{
    // No document can hold it, so it can't be part of a value.
    const char Apart = '\u0001';

    /// <summary>
    /// Comments, processing instructions and the declaration give no entry, but they do split text:
    /// x and y with a comment between them are two entries in both lists. A CDATA section is
    /// likewise an entry apart from the text after it.
    /// </summary>
    [Theory]
    [InlineData("<a/>")]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-16\"?>\n<a x = 'one' y=\"two\" ><b>text</b> <c/>\n</a >")]
    [InlineData("<?xml version='1.0' standalone='yes'?><a/><!-- after --><?done?>\n")]
    [InlineData("<a>&#00000000065;&#x0000041;</a>")]
    [InlineData("<a t='&lt;&amp;&gt;&quot;&apos;'>&lt;&amp;&gt;&quot;&apos; &#233;&#xE9;&#x1F600;😀 ünï €</a>")]
    [InlineData("<a t='tab\there\nline\r\nend\rcr &#xA;&#x9;&#xD;'>one\r\ntwo\rthree\n&#xD;</a>")]
    [InlineData("<a><![CDATA[<b> & ]] > x]]>tail<![CDATA[]]></a>")]
    [InlineData("<a><!-- c --><?pi data?>x<!---->y</a>")]
    [InlineData("<a xmlns='u' xmlns:p='v'><p:b p:x='1' x='2'/><c xmlns=''><d xmlns:p='w' p:y='3'/></c></a>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 2'><metadata><variant name='v' swap='#fff:#000'/></metadata>"
        + "<g id='arm' data-pivot='1 2'><path d='M0 0'/></g><g id='leg' display='none'/></svg>")]
    [InlineData("<a xml:lang='en' b.c-d_e='1'><ü:x xmlns:ü='u'/></a>")]
    // Damaged: each fails at the same place in both.
    [InlineData("")]
    [InlineData("\uFEFF<a/>")]
    [InlineData("   ")]
    [InlineData("<!-- only -->")]
    [InlineData("<a><b>cut")]
    [InlineData("<a><b x='1")]
    [InlineData("<a><b></a></b>")]
    [InlineData("<a>&nope;</a>")]
    [InlineData("<a>&#0;</a>")]
    [InlineData("<a>&#xD800;</a>")]
    [InlineData("<a>&#x110000;</a>")]
    [InlineData("<a>& b</a>")]
    [InlineData("<a>&amp</a>")]
    [InlineData("<a x='1' x='2'/>")]
    [InlineData("<a xmlns:p='u' xmlns:q='u' p:x='1' q:x='2'/>")]
    [InlineData("<p:a/>")]
    [InlineData("<a xmlns:p=''/>")]
    [InlineData("<!DOCTYPE a><a/>")]
    [InlineData("<a/><b/>")]
    [InlineData("<a/>text")]
    [InlineData("text<a/>")]
    [InlineData("<a>]]></a>")]
    [InlineData("<a x='<'/>")]
    [InlineData("<a><!-- a -- b --></a>")]
    [InlineData(" <?xml version='1.0'?><a/>")]
    [InlineData("<a><?xml version='1.0'?></a>")]
    [InlineData("<a>\u0001</a>")]
    [InlineData("<a>\uD800</a>")]
    [InlineData("<a>\uDC00x</a>")]
    [InlineData("<a x/>")]
    [InlineData("<a x='1'y='2'/>")]
    [InlineData("<1a/>")]
    [InlineData("<a></ a>")]
    [InlineData("<a><![CDATA[cut</a>")]
    public void Reads_every_node_as_the_runtime_reads_it(string text) => Assert.Equal(Runtime(text), Ours(text));

    [Fact]
    public void Element_text_joins_text_and_sections_and_refuses_elements()
    {
        var scanner = new XmlScanner("<a><b>one<!-- c -->&amp;<![CDATA[<two>]]></b><c/><d>x<e/></d></a>");
        scanner.MoveToContent();
        scanner.Read();
        Assert.Equal("one&<two>", scanner.ElementText());
        // ElementText has moved past the end of b and stands on c, with no Read between. The tuple
        // is evaluated from left to right, so Name is taken before the second call moves on to d.
        Assert.Equal(("c", ""), (scanner.Name, scanner.ElementText()));
        Assert.Throws<FormatException>(scanner.ElementText);
    }

    [Fact]
    public void A_fault_names_its_line_and_position()
    {
        var scanner = new XmlScanner("<a>\n  <b>&nope;</b></a>");
        var error = Assert.Throws<FormatException>(() => { while (scanner.Read()) { } });
        // Two spaces and the three characters of the b tag come first on the second line, so the
        // ampersand stands at position 6, counted from 1.
        Assert.Contains("Line 2, position 6", error.Message);
    }

    static List<string> Runtime(string text)
    {
        List<string> nodes = [];
        try
        {
            // Reading from a string makes the declared encoding irrelevant. The default settings
            // prohibit a DOCTYPE, so that document counts as damaged.
            using var reader = XmlReader.Create(new StringReader(text));
            while (reader.Read())
                switch (reader.NodeType)
                {
                    case XmlNodeType.Element:
                        List<string> attributes = [];
                        while (reader.MoveToNextAttribute())
                            attributes.Add($"{reader.Name}|{reader.LocalName}|{reader.NamespaceURI}={reader.Value}");
                        // On an attribute, Name and Depth are the attribute's own, so the reader
                        // must return to the element before its entry is written.
                        reader.MoveToElement();
                        nodes.Add($"<{reader.Depth} {reader.Name} {reader.LocalName} {reader.NamespaceURI} {reader.IsEmptyElement}"
                            + string.Concat(attributes.Select(each => Apart + each)));
                        break;
                    case XmlNodeType.EndElement:
                        nodes.Add($"/{reader.Depth} {reader.Name}");
                        break;
                    // Whitespace outside the root has depth 0 and is left out. Ours has no such
                    // condition, so XmlScanner must not report that whitespace at all.
                    case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace
                        when reader.Depth > 0:
                        nodes.Add($"'{reader.Depth} {reader.Value}");
                        break;
                }
        }
        catch (XmlException)
        {
            nodes.Add("damaged");
        }
        return nodes;
    }

    /// <summary>The same listing; each attribute that the runtime reports is asked of ours by both of its names.</summary>
    List<string> Ours(string text)
    {
        var expected = Runtime(text);
        List<string> nodes = [];
        try
        {
            var scanner = new XmlScanner(text);
            while (scanner.Read())
                switch (scanner.Node)
                {
                    case XmlToken.Element:
                        List<string> attributes = [];
                        // The runtime's entry at the same index. If there is none, or it is not an
                        // element, no attributes are asked for; the lists differ by then anyway.
                        string? listed = expected.Count > nodes.Count ? expected[nodes.Count] : null;
                        foreach (string each in listed?.StartsWith('<') == true ? listed.Split(Apart).Skip(1) : [])
                        {
                            // An entry such as "p:x|x|v=1" gives the full name, the local name and
                            // the namespace. The cut is at the first equals sign, so a namespace
                            // in the test data must not contain one.
                            var parts = each.Split('=', 2)[0].Split('|');
                            string? value = scanner.Attribute(parts[0]);
                            // Looking up by full name and by local name with namespace must give
                            // the same value; if not, this text makes the lists differ.
                            if (scanner.Attribute(parts[1], parts[2]) != value) value = "(differs by namespace)";
                            attributes.Add($"{parts[0]}|{parts[1]}|{parts[2]}={value}");
                        }
                        nodes.Add($"<{scanner.Depth} {scanner.Name} {scanner.LocalName} {scanner.Namespace} {scanner.IsEmpty}"
                            + string.Concat(attributes.Select(each => Apart + each)));
                        break;
                    case XmlToken.EndElement:
                        nodes.Add($"/{scanner.Depth} {scanner.Name}");
                        break;
                    case XmlToken.Text:
                        nodes.Add($"'{scanner.Depth} {scanner.Value}");
                        break;
                }
        }
        catch (FormatException)
        {
            nodes.Add("damaged");
        }
        return nodes;
    }
}
