/*
 * Builds a Material by applying the entries of a text, in order, to one that starts out with the
 * Unlit shader. Parse cuts the text into keys and values, and Set hands each value to the property
 * that its key picks, so the later of two equal keys wins. ShaderFile reads its property defaults
 * through ParseVector as well. An unknown key, shader or texture ends in a FormatException.
 */
using System.Globalization;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Reads a material from "key: value" entries, one to a line in a file and separated by semicolons in a template.
/// </summary>
static class MaterialText
{
    const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    public static Material Parse(string text)
    {
        var material = new Material(Shader.Find("Unlit"));
        foreach (
            string entry in text.Split([';', '\n'], Tidy)
                .Where(entry => !entry.StartsWith("//", StringComparison.Ordinal))
        )
        {
            // Only the first colon divides, so a value may contain more of them. Empty parts are
            // dropped, so "color:" yields one part and fails here; Set can therefore count on a
            // value with at least one character.
            if (entry.Split(':', 2, Tidy) is not [var key, var value])
                throw new FormatException($"Expected 'key: value' in place of '{entry}'.");
            Set(material, key, value);
        }
        return material;
    }

    /// <summary>A colour such as #35d6c6, or up to four numbers.</summary>
    internal static Vector4 ParseVector(string text)
    {
        if (text.StartsWith('#'))
            return ValueText.Parse<Color>(text).ToVector();
        float[] numbers = ValueText.Parse<float[]>(text);
        if (numbers.Length is 0 or > 4)
            throw new FormatException($"Expected one to four numbers in place of '{text}'.");
        // The zeros fill up short input: "2" alone becomes (2, 0, 0, 0). After four numbers they
        // are surplus, and the constructor reads only the first four.
        return new Vector4([.. numbers, 0, 0, 0]);
    }

    static void Set(Material material, string key, string value)
    {
        switch (key)
        {
            case "shader":
                material.Shader = Shader.Parse(value);
                break;
            case "name":
                material.Name = value;
                break;
            case "queue":
                material.Queue = int.Parse(value, CultureInfo.InvariantCulture);
                break;
            case "color":
                material.Color = ValueText.Parse<Color>(value);
                break;
            case "texture":
                material.MainTexture = Require<Texture>(value);
                break;
            // Stands before the texture case, so that a value under such a key is read as a colour
            // even when it starts with a letter.
            case ['_', ..] when key.EndsWith("Color", StringComparison.Ordinal):
                material.SetColor(key, ValueText.Parse<Color>(value));
                break;
            case ['_', ..] when char.IsLetter(value[0]):
                material.SetTexture(key, Require<Texture>(value));
                break;
            case ['_', ..]:
                material.SetVector(key, ParseVector(value));
                break;
            default:
                throw new FormatException($"A material has no '{key}'.");
        }
    }

    static T Require<T>(string name)
        where T : Asset => AssetStore.Find<T>(name) ?? throw new FormatException($"No {typeof(T).Name} '{name}'.");
}
