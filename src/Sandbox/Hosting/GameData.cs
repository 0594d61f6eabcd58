using Tarnvale.Core.Room;

namespace Tarnvale.Sandbox;

/// <summary>The built content that the servers read: tables, room binaries, texts and banned names.</summary>
sealed class GameData
{
    /// <summary>In the order of <see cref="NatCode"/>.</summary>
    static readonly string[] languages = ["ko", "en", "de", "fr"];
    static readonly Lock tableLock = new();

    readonly string folder;
    readonly Lazy<Strings>[] strings;

    /// <exception cref="SandboxException">A table is missing or damaged.</exception>
    public GameData(string folder)
    {
        this.folder = folder;
        strings = Array.ConvertAll(languages, language => new Lazy<Strings>(() => LoadStrings(language)));
        RoomDataFolder.Use(folder);
        lock (tableLock)
            if (!Dict.Loaded && !Dict.LoadNow(ReadTable))
                throw new SandboxException($"The tables cannot be loaded: {Dict.LoadError}");
    }

    /// <summary>The texts and banned names of an account's language.</summary>
    public Strings StringsOf(Account account) => strings[account.Language].Value;

    Strings LoadStrings(string language)
    {
        var loaded = new Strings();
        loaded.AddString(language, Read($"strings/strings_{language}.txt") ?? "");
        loaded.AddBanString(Read($"strings/ban_nick_{language}.txt") ?? "", forNick: true);
        return loaded;
    }

    /// <summary>Some tables spell their prefix with a capital, which only a file system minds.</summary>
    string? ReadTable(string name) => Read($"tables/{name.Replace("Xls.", "xls.")}.txt");

    string? Read(string path) =>
        Path.Combine(folder, path) is var file && File.Exists(file) ? File.ReadAllText(file) : null;
}
