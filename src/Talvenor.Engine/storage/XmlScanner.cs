/*
 * Walks an XML text forward by one index, m_at, and shows one node at a time through the public
 * properties. Read looks at the markup under the index and hands it to the method for that kind,
 * which checks it, moves the index past it and, for a node worth reporting, sets the properties.
 * StartTag pushes the element and its namespace declarations on two stacks; the Read after its
 * end, or after an empty element, pops them through Close. MoveToContent, Skip and ElementText are
 * built on Read, so whatever a caller wants of a node must be taken before calling them. Faults
 * surface as the scan reaches them, so nodes before a fault have already been given out.
 */
using System.Text;

namespace Talvenor.Engine;

/// <summary>
/// None holds until the first Read, and End once the text has run out with the root closed.
/// </summary>
public enum XmlToken { None, Element, EndElement, Text, End }

/// <summary>
/// Reads an XML document node by node, for the saves and the art's headers, which need elements, their attributes and
/// text, and nothing of a schema or a document type. A document that isn't well-formed throws
/// <see cref="FormatException"/>, naming the line and position, when the scan comes to the fault.
/// </summary>
public sealed class XmlScanner
{
    /// <summary>
    /// The names behind the two reserved prefixes: Resolve gives the first for "xml" without a
    /// declaration, and StartTag gives the second to the declarations themselves.
    /// </summary>
    const string XmlUri = "http://www.w3.org/XML/1998/namespace", XmlnsUri = "http://www.w3.org/2000/xmlns/";

    readonly string m_text;
    int m_at;
    /// <summary>
    /// The open elements, innermost last. The count is the depth of whatever comes next, and an end
    /// tag must match the last name.
    /// </summary>
    readonly List<(string Name, string Prefix, string LocalName, string Uri)> m_open = [];
    /// <summary>
    /// Namespace declarations in force, innermost last, each with the depth of the element that
    /// made it so that Close can tell when to drop it. An empty prefix stands for the default
    /// namespace.
    /// </summary>
    readonly List<(string Prefix, string Uri, int Depth)> m_scopes = [];
    /// <summary>
    /// The attributes of the current start tag, namespace declarations among them. Read clears the
    /// list, so they can't be asked for once the scan has moved on.
    /// </summary>
    readonly List<(string Name, string Prefix, string LocalName, string Value, string Uri)> m_attributes = [];
    /// <summary>
    /// One buffer shared by text, CDATA and attribute values. Each use clears it first and copies
    /// the result out before the next.
    /// </summary>
    readonly StringBuilder m_value = new();
    /// <summary>
    /// Set when the current node ends an element that is still on the stack; the next Read pops it.
    /// </summary>
    bool m_popPending, m_rootSeen;

    public XmlScanner(string text)
    {
        m_text = text;
        // The character after "<?xml" decides: a target that is merely longer, such as
        // "<?xml-stylesheet", is left for Instruction.
        if (At("<?xml") && m_at + 5 < m_text.Length && (IsSpace(m_text[m_at + 5]) || m_text[m_at + 5] == '?')) Declaration();
    }

    public XmlToken Node { get; private set; }

    /// <summary>The element's name as written, with its prefix.</summary>
    public string Name { get; private set; } = "";

    public string LocalName { get; private set; } = "";
    public string Namespace { get; private set; } = "";

    /// <summary>Of an element, 0 for the root; of text, its element's and one.</summary>
    public int Depth { get; private set; }

    /// <summary>An element written <c>&lt;name/&gt;</c>, which has no end element.</summary>
    public bool IsEmpty { get; private set; }

    /// <summary>Text, with its references replaced and its line ends made \n.</summary>
    public string Value { get; private set; } = "";

    /// <summary>The element's attribute of that name as written, if it has one.</summary>
    public string? Attribute(string name)
    {
        foreach (var each in m_attributes)
            if (each.Name == name) return each.Value;
        return null;
    }

    /// <summary>
    /// Finds an attribute whatever prefix the document chose for the namespace. One written without
    /// a prefix is found under "", even where a default namespace is in force.
    /// </summary>
    public string? Attribute(string localName, string uri)
    {
        foreach (var each in m_attributes)
            if (each.LocalName == localName && each.Uri == uri) return each.Value;
        return null;
    }

    /// <summary>To the next element, end element or text; comments and instructions are passed over.</summary>
    public bool Read()
    {
        // This comes before anything is scanned, since text takes its depth from the stack. In
        // <a><b/>x</a>, b must be gone for x to get depth 1, and after the root's end the stack
        // must be empty for the end of the text to be accepted.
        if (m_popPending) Close();
        m_attributes.Clear();
        IsEmpty = false;
        while (true)
        {
            if (m_at >= m_text.Length)
            {
                if (m_open.Count > 0) throw Fault($"the file ends before <{m_open[^1].Name}> is closed");
                if (!m_rootSeen) throw Fault("there is no root element");
                Node = XmlToken.End;
                return false;
            }
            if (m_text[m_at] != '<')
            {
                // False means whitespace around the root, already passed, so the loop goes on to
                // the next markup.
                if (ReadText()) return true;
            }
            else if (At("<?")) Instruction();
            else if (At("<!--")) Comment();
            else if (At("<![CDATA["))
            {
                if (m_open.Count == 0) throw Fault("a CDATA section outside the root");
                // The markup is nine characters long. What follows is taken without replacing
                // references, and an empty section still gives a text node with an empty value.
                // Text next to a section or a comment comes as a node of its own.
                int end = Find("]]>", m_at + 9);
                m_value.Clear();
                AppendChecked(m_at + 9, end);
                m_at = end + 3;
                return Text();
            }
            else if (At("<!")) throw Fault("a document type, which isn't read");
            else if (At("</"))
            {
                EndTag();
                return true;
            }
            else
            {
                StartTag();
                return true;
            }
        }
    }

    /// <summary>Past whitespace to the next element, end element or text; what it stands on.</summary>
    public XmlToken MoveToContent()
    {
        if (Node == XmlToken.None) Read();
        while (Node == XmlToken.Text && Value.AsSpan().TrimStart(" \t\r\n").IsEmpty) Read();
        return Node;
    }

    /// <summary>Past the element that it stands on, whole, or past the node.</summary>
    public void Skip()
    {
        if (Node == XmlToken.Element && !IsEmpty)
        {
            // Kept because Read changes Depth. Elements within end at a greater depth, so in
            // <b><c></c></b> with b at depth 1, the end of c at 2 is passed and the end of b at 1
            // stops the loop.
            int depth = Depth;
            while (Read() && !(Node == XmlToken.EndElement && Depth == depth)) { }
        }
        Read();
    }

    /// <summary>The text of the element that it stands on, which may hold no element, and on past its end.</summary>
    public string ElementText()
    {
        if (Node != XmlToken.Element) throw Fault("text was asked of what isn't an element");
        if (IsEmpty)
        {
            // An empty element has no end node to stop at, so one step leaves the scan where the
            // longer path below does: on the node after the element.
            Read();
            return "";
        }
        string? only = null;
        StringBuilder? text = null;
        // Child elements throw, so the first end element met is this element's own; a text that
        // runs out before it makes Read throw.
        while (Read() && Node != XmlToken.EndElement)
        {
            if (Node == XmlToken.Element) throw Fault($"<{Name}> stands where only text may");
            // Comments and CDATA sections split text into several nodes. A builder is made only at
            // the second, so the usual single piece is returned as it is.
            if (only is null) only = Value;
            else (text ??= new StringBuilder(only)).Append(Value);
        }
        Read();
        return text?.ToString() ?? only ?? "";
    }

    void Declaration()
    {
        m_at += 5;
        var values = new List<(string Name, string Value)>();
        while (true)
        {
            bool spaced = SkipSpace();
            if (At("?>")) break;
            if (!spaced) throw Fault("the declaration needs a space before each of its values");
            string name = ReadName();
            values.Add((name, AttributeValue()));
        }
        m_at += 2;
        string[] order = ["version", "encoding", "standalone"];
        int next = 0;
        foreach (var (name, value) in values)
        {
            // Searching from just past the last match enforces both order and uniqueness. After
            // "version" and "standalone", next is 3, so a late "encoding" or a second "version"
            // isn't found.
            int place = Array.IndexOf(order, name, next);
            if (place < 0) throw Fault($"the declaration can't hold '{name}' there");
            next = place + 1;
            bool good = name switch
            {
                "version" => value.StartsWith("1.") && value.Length > 2 && value.AsSpan(2).IndexOfAnyExceptInRange('0', '9') < 0,
                "encoding" => value.Length > 0 && char.IsAsciiLetter(value[0]) && value.AsSpan().IndexOfAnyExcept(
                    "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789._-") < 0,
                _ => value is "yes" or "no",
            };
            if (!good) throw Fault($"the declaration's {name} can't be '{value}'");
        }
        if (values is not [("version", _), ..]) throw Fault("the declaration has no version");
    }

    void Instruction()
    {
        m_at += 2;
        string target = ReadName();
        // The name is reserved in any mix of cases. The constructor has already taken a proper
        // declaration at the start, so one met here is misplaced.
        if (target.Equals("xml", StringComparison.OrdinalIgnoreCase)) throw Fault("a declaration stands only at the start");
        if (target.Contains(':')) throw Fault($"an instruction's name can't hold a colon: '{target}'");
        int end = Find("?>", m_at);
        // With no data, as in <?a?>, end equals m_at and no space is needed.
        if (end > m_at && !IsSpace(m_text[m_at])) throw Fault("an instruction needs a space after its name");
        CheckCharacters(m_at, end);
        m_at = end + 2;
    }

    void Comment()
    {
        // The search starts after the opening four characters, so their dashes don't count. The
        // first "--" found must be the one that closes: <!--a---> fails because a third dash
        // follows it.
        int end = Find("--", m_at + 4);
        if (end + 2 >= m_text.Length || m_text[end + 2] != '>') throw Fault("a comment can't hold '--'", end);
        CheckCharacters(m_at + 4, end);
        m_at = end + 3;
    }

    /// <summary>True for text within an element; whitespace around the root is passed over.</summary>
    bool ReadText()
    {
        int start = m_at, end = m_text.IndexOf('<', m_at);
        if (end < 0) end = m_text.Length;
        m_value.Clear();
        for (int i = start; i < end;)
        {
            char c = m_text[i];
            // Reference looks for ';' past end too, but a name that held '<' would match no entity
            // and no number, so a successful call never goes beyond end.
            if (c == '&') i = Reference(i, m_value);
            else if (c == ']' && string.CompareOrdinal(m_text, i, "]]>", 0, 3) == 0) throw Fault("text can't hold ']]>'", i);
            else i = AppendChar(i);
        }
        m_at = end;
        if (m_open.Count > 0) return Text();
        // The buffer is checked only now, with m_at already at the next markup, so the fault is
        // given the place where the text began.
        for (int i = 0; i < m_value.Length; i++)
            if (!IsSpace(m_value[i])) throw Fault("text outside the root", start);
        return false;
    }

    bool Text()
    {
        Node = XmlToken.Text;
        Depth = m_open.Count;
        Value = m_value.ToString();
        (Name, LocalName, Namespace) = ("", "", "");
        return true;
    }

    void StartTag()
    {
        // The stack is empty again only after the root was popped, so another start tag then would
        // be a sibling of the root.
        if (m_rootSeen && m_open.Count == 0) throw Fault("a second root element");
        int start = m_at++;
        string name = ReadName();
        while (true)
        {
            bool spaced = SkipSpace();
            if (m_at >= m_text.Length) throw Fault($"the file ends within <{name}>");
            if (m_text[m_at] == '>' || At("/>")) break;
            if (!spaced) throw Fault($"<{name}> needs a space before each attribute");
            string attribute = ReadName();
            foreach (var each in m_attributes)
                if (each.Name == attribute) throw Fault($"<{name}> has '{attribute}' twice");
            string value = AttributeValue();
            var (prefix, local) = Split(attribute);
            // The namespace stays empty for now: a prefix may be declared by a later attribute of
            // the same tag, as in <p:a p:x="1" xmlns:p="u">.
            m_attributes.Add((attribute, prefix, local, value, ""));
        }
        IsEmpty = m_text[m_at] == '/';
        m_at += IsEmpty ? 2 : 1;

        // The element isn't pushed yet, so the count is its own depth, which its declarations
        // carry too.
        int depth = m_open.Count;
        foreach (var each in m_attributes)
        {
            if (each.Prefix == "xmlns")
            {
                // "xmlns" can't be declared at all, "xml" only as its own namespace, and no other
                // prefix may take either reserved one.
                if (each.LocalName == "xmlns" || each.LocalName == "xml" && each.Value != XmlUri || each.Value == XmlUri && each.LocalName != "xml"
                    || each.Value == XmlnsUri)
                    throw Fault($"'{each.Name}' can't be declared so", start);
                if (each.Value.Length == 0) throw Fault($"the prefix '{each.LocalName}' can't be declared empty", start);
                m_scopes.Add((each.LocalName, each.Value, depth));
            }
            else if (each.Prefix.Length == 0 && each.LocalName == "xmlns")
            {
                if (each.Value is XmlUri or XmlnsUri) throw Fault("the default namespace can't be that", start);
                // Unlike a prefix, the default may be declared empty. That hides an outer default,
                // because DefaultUri stops at this entry.
                m_scopes.Add(("", each.Value, depth));
            }
        }
        for (int i = 0; i < m_attributes.Count; i++)
        {
            var each = m_attributes[i];
            // An attribute without a prefix is in no namespace; the default applies to elements
            // only.
            string uri = each.Prefix == "xmlns" || each.Prefix.Length == 0 && each.LocalName == "xmlns" ? XmlnsUri
                : each.Prefix.Length == 0 ? "" : Resolve(each.Prefix, start);
            // Differing names can still mean the same attribute: p:x and q:x clash when both
            // prefixes stand for "u". Those before i already have their namespace, and names
            // without one were compared as written above.
            for (int j = 0; j < i; j++)
                if (uri.Length > 0 && m_attributes[j].Uri == uri && m_attributes[j].LocalName == each.LocalName)
                    throw Fault($"<{name}> has '{each.LocalName}' of one namespace twice", start);
            m_attributes[i] = each with { Uri = uri };
        }

        var (elementPrefix, elementLocal) = Split(name);
        if (elementPrefix == "xmlns") throw Fault($"'{name}' can't name an element", start);
        string elementUri = elementPrefix.Length == 0 ? DefaultUri() : Resolve(elementPrefix, start);
        m_open.Add((name, elementPrefix, elementLocal, elementUri));
        m_rootSeen = true;
        Node = XmlToken.Element;
        Depth = depth;
        (Name, LocalName, Namespace, Value) = (name, elementLocal, elementUri, "");
        // An empty element gets no end node, so its pop is arranged here.
        m_popPending = IsEmpty;
    }

    void EndTag()
    {
        m_at += 2;
        string name = ReadName();
        SkipSpace();
        if (m_at >= m_text.Length || m_text[m_at] != '>') throw Fault($"</{name}> isn't closed");
        m_at++;
        // Names are compared as written, prefix included. The namespace then comes from the stack
        // entry and needs no second lookup.
        if (m_open.Count == 0 || m_open[^1].Name != name)
            throw Fault(m_open.Count == 0 ? $"</{name}> closes nothing" : $"</{name}> closes <{m_open[^1].Name}>");
        var open = m_open[^1];
        Node = XmlToken.EndElement;
        Depth = m_open.Count - 1;
        (Name, LocalName, Namespace, Value) = (open.Name, open.LocalName, open.Uri, "");
        m_popPending = true;
    }

    /// <summary>
    /// Drops the innermost element with the declarations it made. Those of outer elements have a
    /// smaller depth and stay.
    /// </summary>
    void Close()
    {
        m_popPending = false;
        int depth = m_open.Count - 1;
        m_open.RemoveAt(depth);
        while (m_scopes.Count > 0 && m_scopes[^1].Depth >= depth) m_scopes.RemoveAt(m_scopes.Count - 1);
    }

    /// <summary>
    /// Searches from the end, so an inner declaration of a prefix hides an outer one. The place is
    /// passed in because the scan has already gone past the tag.
    /// </summary>
    string Resolve(string prefix, int at)
    {
        if (prefix == "xml") return XmlUri;
        for (int i = m_scopes.Count - 1; i >= 0; i--)
            if (m_scopes[i].Prefix == prefix) return m_scopes[i].Uri;
        throw Fault($"the prefix '{prefix}' isn't declared", at);
    }

    string DefaultUri()
    {
        for (int i = m_scopes.Count - 1; i >= 0; i--)
            if (m_scopes[i].Prefix.Length == 0) return m_scopes[i].Uri;
        return "";
    }

    (string Prefix, string LocalName) Split(string name)
    {
        // ReadName lets colons through anywhere and tests only the first character, so the rest is
        // checked here: ":a", "a:", "a:b:c" and "a:1" all fail.
        int colon = name.IndexOf(':');
        if (colon < 0) return ("", name);
        if (colon == 0 || colon == name.Length - 1 || name.IndexOf(':', colon + 1) >= 0 || !IsNameStart(name[colon + 1]))
            throw Fault($"'{name}' isn't a name with a prefix");
        return (name[..colon], name[(colon + 1)..]);
    }

    string AttributeValue()
    {
        SkipSpace();
        if (m_at >= m_text.Length || m_text[m_at] != '=') throw Fault("an attribute needs '='");
        m_at++;
        SkipSpace();
        if (m_at >= m_text.Length || m_text[m_at] is not ('"' or '\'')) throw Fault("an attribute's value needs quotes");
        char quote = m_text[m_at++];
        int end = m_text.IndexOf(quote, m_at);
        if (end < 0) throw Fault("the file ends within an attribute");
        m_value.Clear();
        for (int i = m_at; i < end;)
        {
            char c = m_text[i];
            if (c == '<') throw Fault("an attribute's value can't hold '<'", i);
            // A character written by number skips the whitespace rule below: &#10; stays a line
            // feed, while a plain one becomes a space.
            if (c == '&') i = Reference(i, m_value);
            else if (c is '\t' or '\n' or '\r')
            {
                // A line end is one space, as any other whitespace.
                i += c == '\r' && i + 1 < end && m_text[i + 1] == '\n' ? 2 : 1;
                m_value.Append(' ');
            }
            else i = AppendChar(i);
        }
        m_at = end + 1;
        return m_value.ToString();
    }

    /// <summary>One of the five entities or a character's number, appended; where the text goes on.</summary>
    int Reference(int at, StringBuilder into)
    {
        int end = m_text.IndexOf(';', at);
        if (end < 0) throw Fault("'&' starts no reference", at);
        var name = m_text.AsSpan(at + 1, end - at - 1);
        switch (name)
        {
            case "amp": into.Append('&'); break;
            case "lt": into.Append('<'); break;
            case "gt": into.Append('>'); break;
            case "quot": into.Append('"'); break;
            case "apos": into.Append('\''); break;
            default:
                if (name.Length < 2 || name[0] != '#') throw Fault($"'&{name};' is no entity that a document can use", at);
                bool hex = name[1] == 'x';
                var digits = name[(hex ? 2 : 1)..];
                int code = 0;
                if (digits.IsEmpty) throw Fault($"'&{name};' is no character", at);
                foreach (char digit in digits)
                {
                    // Setting bit 0x20 makes a letter lower case, so 'F' and 'f' both give 15.
                    // Only a small x marks hexadecimal; in &#X41; the X counts as a bad digit.
                    int value = char.IsAsciiDigit(digit) ? digit - '0'
                        : hex && char.IsAsciiHexDigit(digit) ? (digit | 0x20) - 'a' + 10 : -1;
                    // Testing before the multiplication keeps code from overflowing, however many
                    // digits there are: at most 0x10FFFF * 16 + 15 fits an int. For &#x41; it goes
                    // 4, then 4 * 16 + 1 = 65, an 'A'.
                    if (value < 0 || code > 0x10FFFF) throw Fault($"'&{name};' is no character", at);
                    code = code * (hex ? 16 : 10) + value;
                }
                if (!IsCharacter(code)) throw Fault($"'&{name};' is no character that a document can hold", at);
                if (code < 0x10000) into.Append((char)code);
                else into.Append(char.ConvertFromUtf32(code));
                break;
        }
        return end + 1;
    }

    /// <summary>One character of text, or a surrogate pair, with a line end made \n.</summary>
    int AppendChar(int at)
    {
        char c = m_text[at];
        if (c == '\r')
        {
            m_value.Append('\n');
            return at + 1 < m_text.Length && m_text[at + 1] == '\n' ? at + 2 : at + 1;
        }
        int length = CharacterAt(at);
        m_value.Append(m_text, at, length);
        return at + length;
    }

    void AppendChecked(int start, int end)
    {
        for (int i = start; i < end;) i = AppendChar(i);
    }

    /// <summary>
    /// Applies the character rules to comments and instructions, whose content is checked but not
    /// kept.
    /// </summary>
    void CheckCharacters(int start, int end)
    {
        for (int i = start; i < end;) i += CharacterAt(i);
    }

    /// <summary>The length of the character at that place, 1 or a surrogate pair's 2; throws for one a document can't hold.</summary>
    int CharacterAt(int at)
    {
        char c = m_text[at];
        if (c >= 0x20 && c < 0xD800 || c is '\t' or '\n' or '\r' || c >= 0xE000 && c <= 0xFFFD) return 1;
        // Half a pair on its own falls through to the fault.
        if (char.IsHighSurrogate(c) && at + 1 < m_text.Length && char.IsLowSurrogate(m_text[at + 1])) return 2;
        throw Fault($"the character 0x{(int)c:X2} can't stand in a document", at);
    }

    /// <summary>
    /// The same rule for a number from a reference. Surrogates are refused, so a character beyond
    /// 0xFFFF must be written as one number, not as two halves.
    /// </summary>
    static bool IsCharacter(int code) =>
        code is 0x9 or 0xA or 0xD or >= 0x20 and <= 0xD7FF or >= 0xE000 and <= 0xFFFD or >= 0x10000 and <= 0x10FFFF;

    string ReadName()
    {
        int start = m_at;
        if (m_at >= m_text.Length || !IsNameStart(m_text[m_at])) throw Fault("a name was expected");
        while (m_at < m_text.Length && (IsNameChar(m_text[m_at]) || char.IsSurrogate(m_text[m_at]) && IsNamePair(m_at))) m_at++;
        return m_text[start..m_at];
    }

    /// <summary>
    /// ReadName steps one char at a time and asks about each half, so a high one looks ahead and a
    /// low one behind.
    /// </summary>
    bool IsNamePair(int at) =>
        char.IsHighSurrogate(m_text[at]) ? at + 1 < m_text.Length && char.IsLowSurrogate(m_text[at + 1])
            : at > 0 && char.IsHighSurrogate(m_text[at - 1]);

    /// <summary>
    /// The gaps are deliberate parts of the rule: 0xD7 and 0xF7, the multiplication and division
    /// signs, can't stand in a name.
    /// </summary>
    static bool IsNameStart(char c) =>
        char.IsAsciiLetter(c) || c is '_' or ':' || c >= 0xC0 && c <= 0xD6 || c >= 0xD8 && c <= 0xF6 || c >= 0xF8 && c <= 0x2FF
        || c >= 0x370 && c <= 0x37D || c >= 0x37F && c <= 0x1FFF || c is '\u200C' or '\u200D' || c >= 0x2070 && c <= 0x218F
        || c >= 0x2C00 && c <= 0x2FEF || c >= 0x3001 && c <= 0xD7FF || c >= 0xF900 && c <= 0xFDCF || c >= 0xFDF0 && c <= 0xFFFD;

    static bool IsNameChar(char c) =>
        IsNameStart(c) || char.IsAsciiDigit(c) || c is '-' or '.' or '\u00B7' || c >= 0x300 && c <= 0x36F || c is '\u203F' or '\u2040';

    /// <summary>
    /// XML counts just these four; char.IsWhiteSpace would also accept others, such as the no-break
    /// space.
    /// </summary>
    static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\r';

    /// <summary>
    /// Tells whether it passed anything, which StartTag and Declaration need to insist on a space
    /// between values.
    /// </summary>
    bool SkipSpace()
    {
        int start = m_at;
        while (m_at < m_text.Length && IsSpace(m_text[m_at])) m_at++;
        return m_at > start;
    }

    /// <summary>
    /// Ordinal and in place, without cutting a substring; at the very end of the text it is simply
    /// false.
    /// </summary>
    bool At(string markup) => string.CompareOrdinal(m_text, m_at, markup, 0, markup.Length) == 0;

    int Find(string markup, int from)
    {
        int found = m_text.IndexOf(markup, from, StringComparison.Ordinal);
        return found >= 0 ? found : throw Fault($"the file ends before '{markup}'");
    }

    FormatException Fault(string what, int at = -1)
    {
        if (at < 0) at = Math.Min(m_at, m_text.Length);
        int line = 1, lineStart = 0;
        for (int i = 0; i < at; i++)
            if (m_text[i] == '\n') (line, lineStart) = (line + 1, i + 1);
        return new FormatException($"The document is damaged: {what}. Line {line}, position {at - lineStart + 1}.");
    }
}
