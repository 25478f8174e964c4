/*
 * Lets a generic dictionary pass through XmlSerializer, which calls WriteXml and ReadXml instead
 * of working out the members itself. Both methods nest the key's and the value's own serialized
 * root inside plain wrapper elements, so a change to one must be matched in the other.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Vondrapix.Services.BalanceManager;

/// <summary>A dictionary that writes and reads itself as XML: "item" elements holding "key" and "value".</summary>
[XmlRoot("dictionary")]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable
{
    public XmlSchema GetSchema() => null;

    public void ReadXml(XmlReader reader)
    {
        var keySerializer = new XmlSerializer(typeof(TKey));
        var valueSerializer = new XmlSerializer(typeof(TValue));
        // Has to be asked before Read moves past the start tag; an empty element has no end tag,
        // so nothing more is consumed for it.
        var wasEmpty = reader.IsEmptyElement;
        reader.Read();
        if (wasEmpty) return;
        reader.MoveToContent();
        while (reader.NodeType != XmlNodeType.EndElement && reader.NodeType != XmlNodeType.None)
        {
            if (reader.NodeType != XmlNodeType.Element || reader.Name != "item")
            {
                // Skips the foreign node with its whole subtree, then passes whitespace so the
                // loop test sees an element or the end tag.
                reader.Skip();
                reader.MoveToContent();
                continue;
            }
            reader.ReadStartElement("item");
            reader.ReadStartElement("key");
            var key = (TKey)keySerializer.Deserialize(reader);
            reader.ReadEndElement();
            reader.ReadStartElement("value");
            var value = (TValue)valueSerializer.Deserialize(reader);
            reader.ReadEndElement();
            // Through the indexer a repeated key keeps its last value, where Add would throw.
            this[key] = value;
            reader.ReadEndElement();
            reader.MoveToContent();
        }
        reader.ReadEndElement();
    }

    public void WriteXml(XmlWriter writer)
    {
        var keySerializer = new XmlSerializer(typeof(TKey));
        var valueSerializer = new XmlSerializer(typeof(TValue));
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement("item");
            writer.WriteStartElement("key");
            keySerializer.Serialize(writer, key);
            writer.WriteEndElement();
            writer.WriteStartElement("value");
            valueSerializer.Serialize(writer, value);
            writer.WriteEndElement();
            writer.WriteEndElement();
        }
    }
}
