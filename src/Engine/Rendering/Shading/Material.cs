namespace Tarnvale.Engine.Rendering;

/// <summary>A shader with values for its properties. The values outlive a change of shader.</summary>
[AssetFile(".material")]
public sealed class Material : Asset
{
    internal const string MainTextureName = "_MainTex";
    internal const string TilingSuffix = "_ST";
    const string MainTilingName = MainTextureName + TilingSuffix;

    /// <summary>Scale in x and y, offset in z and w.</summary>
    internal static readonly Vector4 NoTiling = new(1, 1, 0, 0);

    readonly ShaderValues values = new();
    int? queue;

    public Material(Shader shader) => (Shader, Name) = (shader, shader.Name);

    /// <summary>A copy is made to be changed, often by an effect in the middle of a fight: it has room for every property of its shader.</summary>
    public Material(Material original)
    {
        (Shader, Name, queue) = (original.Shader, original.Name, original.queue);
        values.CopyFrom(original.values);
        values.MakeRoomFor(Shader.File.Defaults);
    }

    /// <summary>Makes this material a copy of the other again, as the copying constructor would.</summary>
    internal void ResetTo(Material original)
    {
        (Shader, Name, queue) = (original.Shader, original.Name, original.queue);
        values.Clear();
        values.CopyFrom(original.values);
        values.MakeRoomFor(Shader.File.Defaults);
    }

    public Shader Shader { get; set; }

    /// <summary>The place in the drawing order; the shader's until it is set.</summary>
    public int Queue
    {
        get => queue ?? Shader.Queue;
        set => queue = value;
    }

    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 MainTextureScale
    {
        get => new(MainTiling.X, MainTiling.Y);
        set => SetVector(MainTilingName, MainTiling with { X = value.X, Y = value.Y });
    }

    public Vector2 MainTextureOffset
    {
        get => new(MainTiling.Z, MainTiling.W);
        set => SetVector(MainTilingName, MainTiling with { Z = value.X, W = value.Y });
    }

    /// <summary>The renderer that this is a private copy for.</summary>
    internal Renderer? Owner { get; init; }

    Vector4 MainTiling => FindVector(MainTilingName) ?? NoTiling;

    public static Material Read(AssetData data)
    {
        var material = MaterialText.Parse(data.Text);
        material.Name = data.Name;
        return material;
    }

    /// <summary>Lets a template describe a material where it would name one: "shader: Figure; color: #35d6c6".</summary>
    public static Material? FindBuiltIn(string description) =>
        description.Contains(':') ? MaterialText.Parse(description) : null;

    /// <summary>Whether this material or its shader gives the property a value.</summary>
    public bool Has(string name) => FindVector(name) != null || GetTexture(name) is not null;

    /// <summary>Whether the other has the same name and draws the same.</summary>
    public bool IsAlike(Material? other) =>
        other is not null
        && (Name, Shader, Queue) == (other.Name, other.Shader, other.Queue)
        && values.Matches(other.values);

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => FindVector(name) ?? default;

    public Color GetColor(string name) => FindVector(name) is { } v ? Color.FromVector(v) : Color.White;

    public Texture? GetTexture(string name) => values.GetTexture(name) ?? Shader.Globals.GetTexture(name);

    public void SetFloat(string name, float value) => values.SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => values.SetVector(name, value);

    public void SetColor(string name, Color value) => values.SetColor(name, value);

    public void SetTexture(string name, Texture? value) => values.SetTexture(name, value);

    /// <summary>Shaders read this as the texture's name followed by "_ST".</summary>
    public void SetTextureTiling(string name, Vector2 scale, Vector2 offset = default) =>
        SetVector(name + TilingSuffix, new Vector4(scale, offset.X, offset.Y));

    internal Vector4? FindVector(string name) =>
        values.GetVector(name) ?? Shader.Globals.GetVector(name) ?? Shader.File.Defaults.GetVector(name);
}
