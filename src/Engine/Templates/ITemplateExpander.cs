namespace Tarnvale.Engine.Templates;

/// <summary>A component that adds objects of its own to a template's prototype, as a model adds its bones.</summary>
public interface ITemplateExpander
{
    /// <summary>
    /// Called once on the prototype, when the component's plain attributes are set; never on copies. Objects created
    /// under the component's transform join the prototype.
    /// </summary>
    void Expand();
}
