/*
 * Turns save text back into a record. The static Read loads the XML, checks the root's name and
 * creates the record, whose Describe then calls back into a reader bound to that element. Nested
 * nodes get a reader of their own in the same way. Members without a match keep the values the
 * record was constructed with, while a number that cannot be parsed makes the whole read return
 * null.
 */
using System.Xml;
using System.Xml.Linq;

namespace Velorin.Game.Saves;

/// <summary>Fills a record from XML, ignoring whatever the record does not name.</summary>
internal sealed class SaveXmlReader(XElement element) : SaveArchive
{
    /// <summary>
    /// CheckCharacters is off because SaveXmlWriter emits references to control characters and lone
    /// surrogates, which a checking reader would reject.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        CheckCharacters = false,
    };

    /// <summary>The record, or null when <paramref name="xml"/> is not one.</summary>
    public static T? Read<T>(string? xml)
        where T : class, ISaveNode, new()
    {
        if (xml is null)
        {
            return null;
        }

        try
        {
            // XmlReader does not accept a byte order mark left inside a string, so it is trimmed
            // first.
            using var reader = XmlReader.Create(new StringReader(xml.TrimStart('\uFEFF')), Settings);
            var root = XElement.Load(reader);
            return root.Name == RootName ? Read<T>(root) : null;
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or ArgumentException)
        {
            return null;
        }
    }

    public override void Value(string name, ref string? value) => value = Find(name) ?? value;

    public override void Child<T>(string name, ref T? node)
        where T : class
    {
        if (element.Element(name) is { } child)
        {
            node = Read<T>(child);
        }
    }

    /// <summary>
    /// The items sit directly under this element, without a wrapper, and go after whatever the list
    /// already holds.
    /// </summary>
    public override void Children<T>(string name, List<T> nodes) => nodes.AddRange(element.Elements(name).Select(Read<T>));

    public override void Numbers(string name, string itemName, List<int> numbers)
    {
        // An item such as 3000000000 overflows Int32 and throws, which rejects the whole record.
        numbers.AddRange(element.Elements(name).Elements(itemName).Select(item => XmlConvert.ToInt32(TextOf(item))));
    }

    public override void Group(string name, Action<SaveArchive> describe)
    {
        if (element.Element(name) is { } child)
        {
            describe(new SaveXmlReader(child));
        }
    }

    protected override void Convert<T>(string name, ref T value, Func<T, string> format, Func<string, T> parse)
    {
        if (Find(name) is { } text)
        {
            value = parse(text);
        }
    }

    private static T Read<T>(XElement source)
        where T : ISaveNode, new()
    {
        var node = new T();
        node.Describe(new SaveXmlReader(source));
        return node;
    }

    // XElement.Value recurses, so deep enough nesting would overflow the stack.
    private static string TextOf(XElement source) => string.Concat(source.Nodes().OfType<XText>().Select(text => text.Value));

    private string? Find(string name)
    {
        if (name[0] == '@')
        {
            return element.Attribute(name[1..])?.Value;
        }

        return element.Element(name) is { } child ? TextOf(child) : null;
    }
}
