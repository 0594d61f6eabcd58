namespace Tarnvale.ContentBuilder;

/// <summary>The folders that a content build writes.</summary>
public sealed record ContentFolders(string Root)
{
    /// <summary>The assets that ship with the application.</summary>
    public string BuiltIn => Path.Combine(Root, "builtin");

    /// <summary>What the web server offers: the version file, the checksum list, the packs and the pages.</summary>
    public string Web => Path.Combine(Root, "web");

    /// <summary>The content packs, among what the web server offers.</summary>
    public string Packs => Path.Combine(Web, PackLayout.Folder);

    /// <summary>What the game and room servers read: tables, strings and room binaries.</summary>
    public string Server => Path.Combine(Root, "server");

    public string Cache => Path.Combine(Root, "cache");
}
