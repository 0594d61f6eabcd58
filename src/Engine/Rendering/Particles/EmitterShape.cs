namespace Tarnvale.Engine.Rendering;

/// <summary>Where particles are born, and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>From a ball, outwards.</summary>
    Sphere,

    /// <summary>From the upper half of a ball, outwards.</summary>
    Dome,

    /// <summary>From a disc, along +z within the spread.</summary>
    Cone,

    /// <summary>From a circle in the xz plane, outwards.</summary>
    Ring,

    /// <summary>From a box, along +y.</summary>
    Box,

    /// <summary>From the vertices of a posed body, in any direction.</summary>
    SkinnedMesh,
}
