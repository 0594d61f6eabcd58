namespace Tarnvale.Engine.Rendering;

/// <summary>In a template, puts the nodes of a model under its object.</summary>
public sealed class ModelTree : Component, ITemplateExpander
{
    [Authored]
    public Model Model { get; set; }

    /// <summary>Takes the place of all the model's own materials.</summary>
    [Authored]
    public Material? Material { get; set; }

    public void Expand()
    {
        if (Model)
            Model.Build(Transform, Material);
    }
}
