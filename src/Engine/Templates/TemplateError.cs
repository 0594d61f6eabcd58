namespace Tarnvale.Engine.Templates;

/// <summary>A fault in a template; the file is the asset's flat name.</summary>
public sealed record TemplateError(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}
