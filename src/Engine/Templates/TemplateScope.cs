namespace Tarnvale.Engine.Templates;

/// <summary>A file, or one use of a kit element. An id is first looked for in the scope that asks for it.</summary>
sealed class TemplateScope(string file, string? definition = null, TemplateOrigin? usedAt = null)
{
    public string File => file;

    /// <summary>The kit element whose body this is.</summary>
    public string? Definition => definition;

    public TemplateOrigin? UsedAt => usedAt;
}
