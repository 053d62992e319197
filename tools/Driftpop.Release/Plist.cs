using System.Xml;
using System.Xml.Linq;

namespace Driftpop.Release;

/// <summary>Reads the XML property lists of a macOS bundle.</summary>
internal static class Plist
{
    /// <summary>
    /// The top dictionary: a dictionary is read as one, data as its Base64 text without line breaks, true and false by
    /// their names, and every other value as its text.
    /// </summary>
    public static Dictionary<string, object> Read(byte[] file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
        using var reader = XmlReader.Create(new MemoryStream(file), settings);
        return Value(XDocument.Load(reader).Root?.Element("dict")) as Dictionary<string, object> ?? [];
    }

    private static object Value(XElement? element) => element?.Name.LocalName switch
    {
        null => "",
        "dict" => Dictionary(element),
        "data" => string.Concat(element.Value.Where(c => !char.IsWhiteSpace(c))),
        "true" or "false" => element.Name.LocalName,
        _ => element.Value,
    };

    private static Dictionary<string, object> Dictionary(XElement dict)
    {
        var items = dict.Elements().ToList();
        var values = new Dictionary<string, object>();
        for (int i = 0; i + 1 < items.Count; i += 2)
        {
            values[items[i].Value] = Value(items[i + 1]);
        }

        return values;
    }
}
