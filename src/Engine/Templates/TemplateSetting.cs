namespace Tarnvale.Engine.Templates;

/// <summary>An attribute of a template's element.</summary>
sealed record TemplateSetting(string Name, string Value, TemplateOrigin Origin);
