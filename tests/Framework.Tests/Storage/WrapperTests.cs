/*
 * Covers two serialisation helpers: Json, which wraps a value in a record with one field named
 * value, and SerializableDictionary, which reads and writes itself as XML. The dictionary is
 * tested both inside a Holder, through XmlSerializer, and alone, by calling ReadXml on a hand-made
 * reader. No engine host is involved.
 */
using System.Xml;
using System.Xml.Serialization;
using ValueWrappers;

namespace Framework.Tests.Storage;

public sealed class WrapperTests
{
    /// <summary>
    /// Must stay public, since XmlSerializer refuses non-public types. The names Holder and scores
    /// are also the element names in the XML paths and literals below.
    /// </summary>
    public sealed class Holder
    {
        public SerializableDictionary<string, int> scores = new();
    }

    [Fact]
    public void Json_wraps_any_value_in_a_one_field_record()
    {
        Assert.Equal("{\"value\":5}", Json.Write(5));
        Assert.Equal(5, Json.Read<int>("{\"value\":5}"));
        Assert.Equal(["a", "b"], Json.Read<List<string>>(Json.Write(new List<string> { "a", "b" })));
        // A JSON null leaves no record to take a value from, so the result is the default of the
        // type, 0 for int.
        Assert.Equal(0, Json.Read<int>("null"));
        Assert.ThrowsAny<ArgumentException>(() => Json.Read<int>("not json"));
    }

    private static string Write(Holder holder)
    {
        var text = new StringWriter();
        new XmlSerializer(typeof(Holder)).Serialize(text, holder);
        return text.ToString();
    }

    private static Holder Read(string xml) => (Holder)new XmlSerializer(typeof(Holder)).Deserialize(new StringReader(xml))!;

    [Fact]
    public void Dictionary_writes_one_item_per_entry_in_key_order_and_reads_back()
    {
        // "lion" is added before "cat" and is expected first in the output, so items follow the
        // order of insertion, not the alphabet.
        var holder = new Holder { scores = { ["lion"] = 2, ["cat"] = 5 } };

        string xml = Write(holder);
        var doc = new XmlDocument();
        doc.LoadXml(xml);
        XmlNodeList items = doc.SelectNodes("/Holder/scores/Item")!;
        Assert.Equal(2, items.Count);
        Assert.Equal("lion", items[0]!.SelectSingleNode("Key/string")!.InnerText);
        Assert.Equal("5", items[1]!.SelectSingleNode("Value/int")!.InnerText);

        Assert.Equal(holder.scores, Read(xml).scores);
    }

    [Fact]
    public void Empty_element_and_repeated_keys()
    {
        Assert.Empty(Read(Write(new Holder())).scores);

        // Key "a" occurs twice, with 1 and then 2. Reading must not throw on the second, and the
        // later value wins.
        const string repeated = "<Holder><scores>" +
                                "<Item><Key><string>a</string></Key><Value><int>1</int></Value></Item>" +
                                "<Item><Key><string>a</string></Key><Value><int>2</int></Value></Item>" +
                                "</scores></Holder>";
        Assert.Equal(2, Read(repeated).scores["a"]);
    }

    [Fact]
    public void Reading_adds_to_what_the_dictionary_holds_and_fails_on_foreign_elements()
    {
        var dictionary = new SerializableDictionary<string, int> { ["kept"] = 1 };
        using (var reader = XmlReader.Create(new StringReader(
                   "<d><Item><Key><string>a</string></Key><Value><int>3</int></Value></Item></d>")))
        {
            // ReadXml has to start on the element that encloses the items, so the reader is first
            // moved onto d.
            reader.MoveToContent();
            dictionary.ReadXml(reader);
        }
        Assert.Equal(new Dictionary<string, int> { ["kept"] = 1, ["a"] = 3 }, dictionary);

        using var bad = XmlReader.Create(new StringReader("<d><Other/></d>"));
        bad.MoveToContent();
        Assert.ThrowsAny<XmlException>(() => new SerializableDictionary<string, int>().ReadXml(bad));
    }
}
