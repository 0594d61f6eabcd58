/*
 * Holds a template as a tree of immutable elements, read from XML with the line of each element
 * and attribute. Text between elements and namespace prefixes are not kept.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tarnvale.Engine.Templates;

/// <summary>An element of a template, with where it was written.</summary>
sealed record TemplateNode(string Name, TemplateSetting[] Settings, TemplateNode[] Children, TemplateOrigin Origin)
{
    /// <summary>
    /// The last setting of a name wins, so a setting is overridden by adding another after it; null
    /// if there is none.
    /// </summary>
    public string? this[string setting] => Array.FindLast(Settings, candidate => candidate.Name == setting)?.Value;

    public static TemplateNode Parse(string xml, string file)
    {
        try
        {
            // Without SetLineInfo, the line numbers in later errors would be 0.
            return From(XElement.Parse(xml, LoadOptions.SetLineInfo), new TemplateScope(file));
        }
        catch (XmlException error)
        {
            throw new TemplateException(new(file, error.LineNumber, error.Message));
        }
    }

    public TemplateNode Without(string setting) =>
        this with
        {
            Settings = [.. Settings.Where(kept => kept.Name != setting)],
        };

    static TemplateNode From(XElement element, TemplateScope scope)
    {
        TemplateOrigin OriginOf(IXmlLineInfo place) => new(scope, place.LineNumber);
        return new(
            element.Name.LocalName,
            [.. element.Attributes().Select(a => new TemplateSetting(a.Name.LocalName, a.Value, OriginOf(a)))],
            [.. element.Elements().Select(child => From(child, scope))],
            OriginOf(element)
        );
    }
}
