/*
 * Builds the XML text of a record in one StringBuilder. Write opens the root element and lets the
 * record's Describe call back into the writer, which appends the members in the order they are
 * named; nested nodes and groups go through the same instance. The flag _inStartTag says that the
 * latest start tag still lacks its closing bracket. Attributes fit only there, so a node has to
 * describe them before its elements.
 */
using System.Globalization;
using System.Text;
using System.Xml;

namespace Velorin.Game.Saves;

/// <summary>Writes a record as XML in which a text of any 16-bit units survives.</summary>
internal sealed class SaveXmlWriter : SaveArchive
{
    private readonly StringBuilder _xml = new("""<?xml version="1.0" encoding="utf-8"?>""");
    private bool _inStartTag;

    public static string Write(ISaveNode record)
    {
        var writer = new SaveXmlWriter();
        writer.Element(RootName, record);
        return writer._xml.ToString();
    }

    public override void Value(string name, ref string? value)
    {
        // A null is left out, so reading keeps the member's initial value, whereas an empty text
        // is written and comes back empty.
        if (value is not null)
        {
            Text(name, value);
        }
    }

    public override void Child<T>(string name, ref T? node)
        where T : class
    {
        if (node is not null)
        {
            Element(name, node);
        }
    }

    public override void Children<T>(string name, List<T> nodes)
    {
        foreach (var node in nodes)
        {
            Element(name, node);
        }
    }

    public override void Numbers(string name, string itemName, List<int> numbers)
    {
        Group(name, _ => numbers.ForEach(number => Text(itemName, XmlConvert.ToString(number))));
    }

    public override void Group(string name, Action<SaveArchive> describe)
    {
        Open(name);
        describe(this);
        Close(name);
    }

    protected override void Convert<T>(string name, ref T value, Func<T, string> format, Func<string, T> parse)
    {
        Text(name, format(value));
    }

    private void Element(string name, ISaveNode node)
    {
        Open(name);
        node.Describe(this);
        Close(name);
    }

    private void Text(string name, string text)
    {
        if (name[0] == '@')
        {
            // Goes straight into the start tag that Open left unfinished; after a sibling element
            // it would land in the content instead.
            _xml.Append(' ').Append(name.AsSpan(1)).Append("=\"");
            AppendEscaped(text);
            _xml.Append('"');
            return;
        }

        Open(name);
        EndStartTag();
        AppendEscaped(text);
        Close(name);
    }

    private void Open(string name)
    {
        EndStartTag();
        _xml.Append('<').Append(name);
        _inStartTag = true;
    }

    private void Close(string name)
    {
        // An element that received no child or text since Open is still in its start tag and
        // closes itself.
        _ = _inStartTag ? _xml.Append("/>") : _xml.Append("</").Append(name).Append('>');
        _inStartTag = false;
    }

    private void EndStartTag()
    {
        if (_inStartTag)
        {
            _xml.Append('>');
            _inStartTag = false;
        }
    }

    private void AppendEscaped(string text)
    {
        foreach (char unit in text)
        {
            // Masking makes control characters and lone surrogates, which only a reference carries through XML and UTF-8.
            if (unit is < ' ' or '<' or '>' or '&' or '"' or >= '\uD800')
            {
                // A line feed becomes a reference to hexadecimal A, a quote one to 22. A surrogate
                // pair becomes two references, one per unit, which only a reader with
                // CheckCharacters off takes back.
                _xml.Append(CultureInfo.InvariantCulture, $"&#x{(int)unit:X};");
            }
            else
            {
                _xml.Append(unit);
            }
        }
    }
}
