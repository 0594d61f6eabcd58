using System.Text;
using System.Text.Json;

namespace Tarnvale.Sandbox;

/// <summary>A stored document changed in its text, for a change too small to read the document whole and write it again.</summary>
static class DocumentText
{
    /// <summary>The document with one of its top-level properties set to that value, written as the document's writer writes it.</summary>
    /// <exception cref="JsonException">The document is no object, or has no such property.</exception>
    public static string With<T>(string document, string property, T value, JsonSerializerOptions format)
    {
        var (start, end) = Find(Encoding.UTF8.GetBytes(document), property);
        return string.Concat(document.AsSpan(0, start), JsonSerializer.Serialize(value, format), document.AsSpan(end));
    }

    /// <summary>Where the property's value lies, in characters. The properties before it are read, but not their contents.</summary>
    static (int Start, int End) Find(byte[] utf8, string property)
    {
        var reader = new Utf8JsonReader(utf8);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("The document is no object.");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isIt = reader.ValueTextEquals(property);
            reader.Read();
            long start = reader.TokenStartIndex;
            reader.Skip();
            if (isIt)
                return (CharactersIn(utf8, start), CharactersIn(utf8, reader.BytesConsumed));
        }
        throw new JsonException($"The document has no {property}.");
    }

    static int CharactersIn(byte[] utf8, long bytes) => Encoding.UTF8.GetCharCount(utf8, 0, (int)bytes);
}
