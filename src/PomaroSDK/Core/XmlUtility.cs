using System.Xml;
using System.Xml.XPath;
using Platform.Engine;

namespace PomaroInternal;

/// <summary>
/// Reads the app's XML configuration and makes small edits. Documents never fetch anything:
/// document type definitions are refused and no resolver is set, so no entity reaches a file or the network.
/// </summary>
public static class XmlUtility
{
    /// <summary>Loads and parses the text resource <paramref name="resourceName"/>; false when it does not exist or is not XML.</summary>
    public static bool LoadXmlFromResources(string resourceName, out XmlDocument? document)
    {
        document = null;
        if (!Resources.TryLoadText(resourceName, out var text)) return false;
        document = Parse(resourceName, text, preserveWhitespace: false);
        return document is not null;
    }

    /// <summary>The first element named <paramref name="nodeName"/> anywhere in the document, or null.</summary>
    public static XmlNode? GetNode(XmlDocument? document, string nodeName)
    {
        if (document is null) return null;
        try { return document.SelectSingleNode("//" + nodeName); }
        catch (XPathException) { return null; }
    }

    /// <summary>The first direct child element of <paramref name="parentNode"/> named <paramref name="nodeName"/>, or null.</summary>
    public static XmlNode? GetNode(XmlNode? parentNode, string nodeName)
    {
        if (parentNode is null) return null;
        foreach (XmlNode child in parentNode.ChildNodes)
            if (child.NodeType == XmlNodeType.Element && child.Name == nodeName) return child;
        return null;
    }

    /// <summary>The first child named <paramref name="nodeName"/> whose attribute <paramref name="attributeName"/> is <paramref name="attributeValue"/>, or null.</summary>
    public static XmlNode? GetNode(XmlNode? parentNode, string nodeName, string attributeName, string attributeValue)
    {
        if (parentNode is null) return null;
        foreach (XmlNode child in parentNode.ChildNodes)
        {
            if (child.Name != nodeName) continue;
            var attribute = child.Attributes?[attributeName];
            if (attribute is not null && attribute.Value == attributeValue) return child;
        }
        return null;
    }

    /// <summary>Loads the file at <paramref name="path"/>, keeping white space; false (and no document) on any failure.</summary>
    public static bool TryGetXmlDocument(string path, out XmlDocument? document)
    {
        document = null;
        try
        {
            var text = File.ReadAllText(path);
            document = Parse(Path.GetFileName(path), text, preserveWhitespace: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            PomaroSDKLog.LogWarning("XmlUtility : TryGetXmlDocument : " + Path.GetFileName(path) + " could not be read (" + e.GetType().Name + ")");
        }
        return document is not null;
    }

    /// <summary>A new element named <paramref name="nodeName"/>, appended as the last child of <paramref name="parentNode"/>.</summary>
    public static XmlNode AddNode(XmlDocument document, XmlNode parentNode, string nodeName)
    {
        var node = document.CreateElement(nodeName);
        parentNode.AppendChild(node);
        return node;
    }

    /// <summary>Sets the attribute prefix:localName (the last one when several), creating it in <paramref name="namespaceURI"/> when missing.</summary>
    public static void SetNodeAttribute(XmlDocument document, XmlNode node, string prefix, string localName, string namespaceURI, string value)
    {
        if (node.Attributes is null) return;
        var qualified = prefix + ":" + localName;
        XmlAttribute? found = null;
        foreach (XmlAttribute a in node.Attributes)
            if (a.Name == qualified) found = a;
        if (found is null)
        {
            found = document.CreateAttribute(prefix, localName, namespaceURI);
            node.Attributes.Append(found);
        }
        found.Value = value;
    }

    /// <summary>Parses <paramref name="text"/>; null with one error line (place only, never content) when it is not plain XML.</summary>
    internal static XmlDocument? Parse(string name, string text, bool preserveWhitespace)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var document = new XmlDocument { XmlResolver = null, PreserveWhitespace = preserveWhitespace };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            document.Load(reader);
            return document;
        }
        catch (XmlException e)
        {
            // The message of a parse error can quote the document, which may hold secrets: only the place is logged.
            PomaroSDKLog.LogError("XmlUtility : LoadXml : " + name + " is not a valid XML document without a DTD (line " + e.LineNumber + ", position " + e.LinePosition + ")");
            return null;
        }
    }
}
