using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Tarnvale.ContentBuilder;

/// <summary>Builds the elements of generated templates.</summary>
public static class Markup
{
    /// <summary>A member whose value is null or an empty list is left out.</summary>
    public static XElement Element(string name, (string Member, object? Value)[] members, params object?[] content) =>
        new(
            name,
            members
                .Select(member => (member.Member, Text: TextOf(member.Value)))
                .Where(member => member.Text != "")
                .Select(member => new XAttribute(member.Member, member.Text)),
            content
        );

    /// <summary>With a statement's options as attributes, their commas made spaces.</summary>
    public static XElement Element(string name, Statement source) =>
        new(name, source.Options.Select(option => new XAttribute(option.Key, option.Value.Replace(',', ' '))));

    public static XElement With(this XElement element, string member, object value)
    {
        element.SetAttributeValue(member, TextOf(value));
        return element;
    }

    static string TextOf(object? value) =>
        value switch
        {
            string text => text,
            bool flag => flag ? "true" : "false",
            Vector3 vector => TextOf(new[] { vector.X, vector.Y, vector.Z }),
            IEnumerable items => string.Join(' ', items.Cast<object>().Select(TextOf)),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };
}
