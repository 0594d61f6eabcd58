using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnvale.Client.App;

/// <summary>One line of the checksum list, held against what the preferences say of the cached copy.</summary>
public sealed partial class PackInfo
{
    const string VersionSuffix = "Ver";

    readonly string strCRC;

    PackInfo(string name, string checksum, uint crc, long size)
    {
        (bundleName, strCRC, CRC, sizeByte) = (name, checksum, crc, size);
        IsDirty = checksum != Preferences.GetString(name, "-1");
        version = Preferences.GetInt(name + VersionSuffix) + (IsDirty ? 1 : 0);
    }

    /// <summary>The pack's file name, and the key of its preferences.</summary>
    public string bundleName { get; }
    public uint CRC { get; }
    public long sizeByte { get; }

    /// <summary>The cached copy is another one, or there is none.</summary>
    public bool IsDirty { get; }

    /// <summary>The version under which the cache holds this copy, or will.</summary>
    public int version { get; }

    /// <summary>Reads "name,checksum,size"; null if the line is malformed.</summary>
    public static PackInfo? Parse(string line) =>
        line.Split(',') is [var name, var checksum, var sizeText, ..]
        && IsPackName(name)
        && uint.TryParse(checksum, CultureInfo.InvariantCulture, out var crc)
        && long.TryParse(sizeText, CultureInfo.InvariantCulture, out var size)
        && size >= 0
            ? new(name, checksum, crc, size)
            : null;

    /// <summary>Notes that the cache now holds this copy.</summary>
    public void Remember()
    {
        if (Preferences.GetString(bundleName) == strCRC)
            return;
        Preferences.SetInt(bundleName + VersionSuffix, version);
        Preferences.SetString(bundleName, strCRC);
    }

    /// <summary>
    /// The name comes from outside, and must reach neither another folder nor another preference. A stored preference
    /// of that name is a pack's when it holds a checksum, whether or not its version was stored too (it is then 0).
    /// </summary>
    static bool IsPackName(string name) =>
        PlainFileName().IsMatch(name)
        && !OwnPreference().IsMatch(name)
        && (!Preferences.Has(name) || Preferences.Has(name + VersionSuffix) || IsChecksum(Preferences.GetString(name)));

    static bool IsChecksum(string text) => text == "-1" || uint.TryParse(text, CultureInfo.InvariantCulture, out _);

    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_.\-]*\z")]
    private static partial Regex PlainFileName();

    /// <summary>Keys that the client may not have stored yet.</summary>
    [GeneratedRegex("^(CheckAgree|APP_NAT_CODE|LastPackVol)$|^(Option_|Exp_)|(Key|Ver)$")]
    private static partial Regex OwnPreference();
}
