namespace Tarnvale.Client.App;

// For the tools that keep the file on the content server.
public sealed partial class VersionFile
{
    public static void LoadVersionFile(string filePath) => ReadVersionFile(File.ReadAllText(single.path = filePath));

    /// <summary>Without a path, writes to the last one that was used, if any was.</summary>
    public static void SaveVersionFile(string filePath = "")
    {
        if (filePath != "")
            single.path = filePath;
        if (single.path != "")
            File.WriteAllLines(single.path, single.Lines());
    }

    public static void CreateVersionFile(string path, string lastVersion)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Version.Value = lastVersion;
        SaveVersionFile(path);
    }

    /// <summary>Writes the file that ships with the application.</summary>
    public static void SaveLocalVersionFile(string filePath) => File.WriteAllLines(filePath, [Version.fileStream]);

    string[] Lines() =>
        [
            .. Paragraph([_version.fileStream, _packVolume.fileStream, _packPath.fileStream]),
            .. Paragraph([_packVolume_qa.fileStream]),
            .. Paragraph([.. _dicLinkApp.Select(link => $"{TAG_STORE_LINK_APP}<{link.Key},{link.Value.Value}>")]),
            .. Paragraph([.. _serverList.Select((server, index) => $"{TAG_SERVERLIST}{index}<{server.Value}>")]),
            _serverList_qa.fileStream,
            .. Paragraph([_chatserver.fileStream, _chatserver_qa.fileStream]),
            .. Paragraph([_webID.fileStream, _define.fileStream]),
        ];

    static string[] Paragraph(string[] lines) => lines.Length == 0 ? [] : ["", .. lines];
}
