/*
 * Converts markup from XML to a tree, and between the tree and a compact binary form. ToBytes
 * writes each element ahead of its children, and FromBytes reads the fields back in the same
 * order. The format has no version or field marks, so the two must change together. Which
 * attributes were read, and IsConsumed, are not stored.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvanta.Engine;

public sealed partial class Markup
{
    /// <summary>Reads XML as it stands, expanding nothing.</summary>
    public static Markup Parse(string xml, string file = "inline")
    {
        try
        {
            return FromXml(XElement.Parse(xml, LoadOptions.SetLineInfo), file);
        }
        catch (XmlException exception)
        {
            // A syntax fault leaves no element to blame, so a nameless one carries the file and
            // line into the message.
            throw new Markup("", file, exception.LineNumber).Error(exception.Message);
        }
    }

    public static Markup FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var strings = new List<string>();
        return ReadElement();

        // An index equal to the count announces a new string, whose text follows. The strings a,
        // b, a are stored as 0 "a", 1 "b", 0.
        string ReadString()
        {
            int index = reader.Read7BitEncodedInt();
            if (index == strings.Count)
            {
                strings.Add(reader.ReadString());
            }

            return strings[index];
        }

        Markup ReadElement()
        {
            // Relies on C# evaluating arguments from left to right and the initializer last: name,
            // file, line, text, as written.
            var markup = new Markup(ReadString(), ReadString(), reader.Read7BitEncodedInt()) { Text = ReadString() };
            for (int left = reader.Read7BitEncodedInt(); left > 0; left--)
            {
                markup.Attributes.Add(ReadString(), ReadString());
            }

            for (int left = reader.Read7BitEncodedInt(); left > 0; left--)
            {
                markup.Children.Add(ReadElement());
            }

            return markup;
        }
    }

    /// <summary>The form kept in bundles. Each distinct string is written once, where it first occurs.</summary>
    public byte[] ToBytes()
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var indices = new Dictionary<string, int>();
        // The flat walk needs no end marks, because each child count tells the reader how many
        // subtrees follow.
        foreach (var markup in DescendantsAndSelf())
        {
            WriteString(markup.Name);
            WriteString(markup.File);
            writer.Write7BitEncodedInt(markup.Line);
            WriteString(markup.Text);
            writer.Write7BitEncodedInt(markup.Attributes.Count);
            foreach (var (key, value) in markup.Attributes)
            {
                WriteString(key);
                WriteString(value);
            }

            writer.Write7BitEncodedInt(markup.Children.Count);
        }

        return stream.ToArray();

        void WriteString(string text)
        {
            // The count is taken before the addition, so a new string gets the next free number; a
            // known one keeps its own.
            bool isNew = indices.TryAdd(text, indices.Count);
            writer.Write7BitEncodedInt(indices[text]);
            if (isNew)
            {
                writer.Write(text);
            }
        }
    }

    private static Markup FromXml(XElement element, string file)
    {
        var markup = new Markup(element.Name.LocalName, file, ((IXmlLineInfo)element).LineNumber)
        {
            // Joins only the text directly inside the element: the pieces " one " and "two "
            // around a child give "one two".
            Text = string.Concat(element.Nodes().OfType<XText>().Select(text => text.Value)).Trim(),
        };
        foreach (var attribute in element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            // Prefixes are dropped, so of two attributes that differ only in prefix the later one
            // stays.
            markup.Attributes[attribute.Name.LocalName] = attribute.Value;
        }

        markup.Children.AddRange(element.Elements().Select(child => FromXml(child, file)));
        return markup;
    }
}
