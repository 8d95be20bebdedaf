/*
 * Tests the XML helpers on a small manifest and on files in a temporary folder. SdkFixture
 * registers the manifest under the configuration's name, and the first two tests load it from
 * there to search or change it. The SDK itself is never started, so the manifest need not be a
 * valid configuration.
 */
using System.Xml;
using PomaroInternal;
using Xunit;

namespace Wheelstand.Tests.PomaroSDK;

public class XmlUtilityTests
{
    const string Manifest = """<manifest xmlns:android="urn:a"><application><meta-data android:name="x" android:value="1"/><meta-data android:name="y" android:value="2"/></application></manifest>""";

    [Fact]
    public void Nodes_are_found_anywhere_by_name_among_children_and_by_attribute()
    {
        using var sdk = new SdkFixture(configXml: Manifest);
        Assert.True(XmlUtility.LoadXmlFromResources(SdkFixture.ConfigName, out var doc));
        var app = XmlUtility.GetNode(doc, "application");
        Assert.NotNull(app);
        // From an element only direct children count: meta-data is a grandchild of the root, so it
        // is not found, while the search from the document reached the nested application node.
        Assert.Null(XmlUtility.GetNode(doc!.DocumentElement, "meta-data"));
        Assert.NotNull(XmlUtility.GetNode(app, "meta-data"));
        // The first meta-data has the name x, so this shows that the attribute decides and not the
        // position.
        var y = XmlUtility.GetNode(app, "meta-data", "android:name", "y");
        Assert.Equal("2", y!.Attributes!["android:value"]!.Value);
        Assert.Null(XmlUtility.GetNode(app, "meta-data", "android:name", "z"));
        Assert.Null(XmlUtility.GetNode((XmlNode?)null, "meta-data", "android:name", "y"));
        Assert.False(XmlUtility.LoadXmlFromResources("NoSuchResource", out var none));
        Assert.Null(none);
        // Failed searches and the missing resource are ordinary results and leave no log line.
        Assert.Empty(sdk.log.all);
    }

    [Fact]
    public void Added_nodes_go_last_and_attributes_are_set_or_created_in_their_namespace()
    {
        using var sdk = new SdkFixture(configXml: Manifest);
        XmlUtility.LoadXmlFromResources(SdkFixture.ConfigName, out var doc);
        var app = XmlUtility.GetNode(doc, "application")!;
        var added = XmlUtility.AddNode(doc!, app, "activity");
        Assert.Same(added, app.LastChild);

        XmlUtility.SetNodeAttribute(doc!, added, "android", "name", "urn:a", "Main");
        // Same local name and namespace as the call before, so the value is replaced and the node
        // still has one attribute.
        XmlUtility.SetNodeAttribute(doc!, added, "android", "name", "urn:a", "Other");
        Assert.Single(added.Attributes!.Cast<XmlAttribute>());
        Assert.Equal("Other", added.Attributes!["name", "urn:a"]!.Value);
    }

    [Fact]
    public void A_file_document_keeps_white_space_and_a_bad_path_or_document_is_false()
    {
        using var folder = new TempFolder();
        using var sdk = new SdkFixture();
        var path = Path.Combine(folder.path, "m.xml");
        File.WriteAllText(path, "<a>\n  <b/>\n</a>");
        Assert.True(XmlUtility.TryGetXmlDocument(path, out var doc));
        // Without preserved white space this would read "<a><b /></a>"; the space before the slash
        // comes from the XML writer.
        Assert.Equal("<a>\n  <b />\n</a>", doc!.OuterXml);
        Assert.False(XmlUtility.TryGetXmlDocument(Path.Combine(folder.path, "none.xml"), out var missing));
        Assert.Null(missing);
        // An unclosed element: the parse error must come back as false, not as an exception.
        File.WriteAllText(path, "<a>");
        Assert.False(XmlUtility.TryGetXmlDocument(path, out _));
    }
}
