namespace Tarnvale.ContentBuilder;

/// <summary>When a step runs. It sees the outputs of all earlier stages, and none of its own.</summary>
public enum BuildStage
{
    /// <summary>Makes assets from the files in content/.</summary>
    Sources,

    /// <summary>Makes assets from other assets.</summary>
    Derived,

    /// <summary>Gathers the assets into packs and address lists.</summary>
    Packing,

    /// <summary>Describes the packs to the updater.</summary>
    Listing,

    /// <summary>Only reports errors. Checks run one at a time, so they may load assets and tables into static state.</summary>
    Checks,
}
