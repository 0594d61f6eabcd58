namespace Tarnvale.Engine.Rendering;

/// <summary>How the quad or mesh of a particle is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Towards the camera, with its u axis drawn out along its flight.</summary>
    Stretched,

    /// <summary>Flat, facing up.</summary>
    Ground,

    /// <summary>By its own start angles about all three axes.</summary>
    Free,
}
