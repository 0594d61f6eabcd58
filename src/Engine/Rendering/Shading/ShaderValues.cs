/*
 * Stores shader inputs by name in two dictionaries, one for textures and one for numbers and
 * colours, which are all held as Vector4. Materials, the global values and the defaults of a
 * shader file each have one of these. The getters return null for what is unset, so that Material
 * can fall through from its own values to the shared ones.
 */
namespace Tarnvale.Engine.Rendering;

/// <summary>Numbers, colours and textures under the names that shaders read them by.</summary>
public sealed class ShaderValues
{
    readonly Dictionary<string, Vector4> vectors = [];
    readonly Dictionary<string, Texture?> textures = [];

    public void SetFloat(string name, float value) => vectors[name] = new Vector4(value, 0, 0, 0);

    public void SetColor(string name, Color value) => vectors[name] = value.ToVector();

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public Vector4? GetVector(string name) => vectors.TryGetValue(name, out var value) ? value : null;

    /// <summary>
    /// A stored texture that is null or tests false counts as unset, so a lookup goes on to the
    /// globals.
    /// </summary>
    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var value) && value ? value : null;

    internal bool Matches(ShaderValues other) => AreEqual(vectors, other.vectors) && AreEqual(textures, other.textures);

    internal void Clear()
    {
        vectors.Clear();
        textures.Clear();
    }

    /// <summary>Room for the other's numbers beside these, so that setting any of them later allocates nothing.</summary>
    internal void MakeRoomFor(ShaderValues other) => vectors.EnsureCapacity(vectors.Count + other.vectors.Count);

    /// <summary>
    /// Overwrites equal names and leaves the rest, which is why Material.ResetTo calls Clear first.
    /// </summary>
    internal void CopyFrom(ShaderValues other)
    {
        foreach (var (name, value) in other.vectors)
            vectors[name] = value;
        foreach (var (name, value) in other.textures)
            textures[name] = value;
    }

    static bool AreEqual<T>(Dictionary<string, T> some, Dictionary<string, T> others)
    {
        foreach (var (name, value) in some)
            if (!others.TryGetValue(name, out var other) || !EqualityComparer<T>.Default.Equals(value, other))
                return false;
        // The loop only proves that the others contain all of some. Comparing {a} with {a, b}
        // passes it, and the counts 1 and 2 tell them apart.
        return some.Count == others.Count;
    }
}
