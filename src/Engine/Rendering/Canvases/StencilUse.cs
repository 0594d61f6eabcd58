namespace Tarnvale.Engine.Rendering;

/// <summary>The role of a batch in shaped masks. Its stencil depth counts the masks round it, not its own.</summary>
public enum StencilUse
{
    /// <summary>Drawn only inside all masks round it; everywhere when there are none.</summary>
    Test,

    /// <summary>Opens a mask in its shape and draws no colour. Shaders see the define STENCIL_WRITE.</summary>
    Push,

    /// <summary>Closes the mask that the same triangles opened.</summary>
    Pop,
}
