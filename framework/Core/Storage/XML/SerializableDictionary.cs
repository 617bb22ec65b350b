using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace ValueWrappers;

/// <summary>
/// A dictionary that writes itself as XML: one Item per entry, holding a Key and a Value element, each written by
/// the platform's XML serializer.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable where TKey : notnull
{
    private const string ItemElement = "Item";
    private const string KeyElement = "Key";
    private const string ValueElement = "Value";

    private static readonly XmlSerializer KeySerializer = new(typeof(TKey));
    private static readonly XmlSerializer ValueSerializer = new(typeof(TValue));

    /// <summary>No schema.</summary>
    public XmlSchema? GetSchema() => null;

    /// <summary>Adds the entries of the element the reader stands on; a repeated key keeps the later value.</summary>
    /// <exception cref="XmlException">The XML is malformed or holds an unexpected element.</exception>
    /// <exception cref="InvalidOperationException">A key or value cannot be read as its type.</exception>
    public void ReadXml(XmlReader reader)
    {
        bool wasEmpty = reader.IsEmptyElement;
        reader.Read();
        if (wasEmpty) return;

        while (reader.MoveToContent() != XmlNodeType.EndElement)
        {
            reader.ReadStartElement(ItemElement);
            reader.ReadStartElement(KeyElement);
            var key = (TKey)KeySerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            reader.ReadStartElement(ValueElement);
            var value = (TValue)ValueSerializer.Deserialize(reader)!;
            reader.ReadEndElement();
            this[key] = value;
            reader.ReadEndElement();
        }
        reader.ReadEndElement();
    }

    /// <summary>Writes one Item per entry, in the dictionary's key order.</summary>
    public void WriteXml(XmlWriter writer)
    {
        foreach (TKey key in Keys)
        {
            writer.WriteStartElement(ItemElement);
            writer.WriteStartElement(KeyElement);
            KeySerializer.Serialize(writer, key);
            writer.WriteEndElement();
            writer.WriteStartElement(ValueElement);
            ValueSerializer.Serialize(writer, this[key]);
            writer.WriteEndElement();
            writer.WriteEndElement();
        }
    }
}
