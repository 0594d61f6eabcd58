namespace Tarnvale.ContentBuilder;

/// <summary>What an output is, which decides its pack or folder and the address list that names it.</summary>
public enum OutputKind
{
    /// <summary>A data table, and nothing else: the updater counts them for its progress bar.</summary>
    Table,
    Unit,
    Effect,
    UI,
    Texture,
    Sound,
    Music,
    HairColor,

    /// <summary>An animation clip; it is stored under the first four letters of its name, "@" and its name.</summary>
    Clip,

    /// <summary>A field's scene or scenery, in no address list.</summary>
    Field,

    /// <summary>A model, material or other asset that only templates name, in no address list.</summary>
    Support,

    /// <summary>An asset that ships with the application and is in no pack.</summary>
    BuiltIn,

    /// <summary>A file in the sandbox's data folder.</summary>
    Server,

    /// <summary>A file on the web server, named by its path there.</summary>
    Web,
}
