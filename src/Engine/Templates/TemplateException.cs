namespace Tarnvale.Engine.Templates;

/// <summary>A fault after which nothing more of a template can be read.</summary>
sealed class TemplateException(TemplateError error) : Exception(error.ToString())
{
    public TemplateError Error => error;
}
