namespace Tarnvale.Engine.Templates;

/// <summary>Where an element or an attribute was written.</summary>
readonly record struct TemplateOrigin(TemplateScope Scope, int Line)
{
    public TemplateError Error(string message) =>
        new(Scope.File, Line, Scope.UsedAt is { } use ? $"{message} (used at {use.Scope.File}:{use.Line})" : message);
}
