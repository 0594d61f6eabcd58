namespace Tarnvale.Client.App;

/// <summary>What the content server says about the current version, the packs and the servers.</summary>
public sealed partial class VersionFile
{
    public const string TAG_VERSION = "AppVersion";
    const string TAG_STORE_LINK_APP = "LinkStore";
    const string TAG_SERVERLIST = "ServerList_";

    static VersionFile? instance;

    readonly VTag _version = new(TAG_VERSION, 0);
    readonly VTag _packVolume = new("PackVolume", 1);
    readonly VTag _packPath = new("PackPath", "");
    readonly VTag _packVolume_qa = new("PackVolume_QA", 1);
    readonly VTag _serverList_qa = new("ServerList_QA", "");
    readonly VTag _chatserver = new("ChatServer", "");
    readonly VTag _chatserver_qa = new("ChatServer_QA", "");
    readonly VTag _webID = new("WebID", "");
    readonly VTag _define = new("Define", "");
    readonly OrderedDictionary<string, VTag> _dicLinkApp = [];
    readonly List<VTag> _serverList = [];

    string path = "";

    public static bool IsInit => instance is not null;
    public static VTag Version => single._version;
    public static VTag PackVolume => single._packVolume;
    public static VTag PackVolume_QA => single._packVolume_qa;
    public static VTag PackPath => single._packPath;
    public static IReadOnlyList<VTag> ServerList => single._serverList;
    public static VTag ServerList_QA => single._serverList_qa;
    public static string ChatServerVal => single._chatserver.Value;

    /// <summary>The address of the list of in-game web pages.</summary>
    public static string WebIDVal => single._webID.Value;

    public static string AppVersion
    {
        get => Version.AppVersion;
        set => Version.AppVersion = value;
    }

    public static int BundleVersionCode => Version.IntVal % VVersion.HEADER_CHUNK;

    /// <summary>Where our store has the new application; empty if the file does not say.</summary>
    public static string LinkStore => single._dicLinkApp.GetValueOrDefault(ApkUpdater.storeName)?.Value ?? "";

    public static string PackVolumePath => FolderOf(PackVolume);
    public static string PackVolumePathQA => FolderOf(PackVolume_QA);

    static VersionFile single => instance ??= new();

    IEnumerable<VTag> Tags =>
        [
            _version,
            _packVolume,
            _packPath,
            _packVolume_qa,
            _serverList_qa,
            _chatserver,
            _chatserver_qa,
            _webID,
            _define,
            .. _serverList,
        ];

    /// <summary>Forgets all that was read.</summary>
    public static void Destroy() => instance = null;

    /// <summary>Reads a text over what was read before; tags that it lacks keep their values.</summary>
    /// <exception cref="FormatException">A line is malformed. Those after it were not read.</exception>
    public static void ReadVersionFile(string allStr)
    {
        CustomDefine.Clear();
        foreach (var line in allStr.Replace("\r", "").Split('\n'))
            if (line.Contains('<') && line.Contains('>'))
                single.ParseLine(line);
        CustomDefine.Log();
    }

    static string FolderOf(VTag volume) => $"{PackPath.Value}Pack_{volume.Value}/";

    void ParseLine(string line)
    {
        var name = line[..line.IndexOf('<')];
        if (name == TAG_STORE_LINK_APP)
        {
            AddLink(line[(name.Length + 1)..].Split('>')[0]);
            return;
        }
        if (name.StartsWith(TAG_SERVERLIST, StringComparison.Ordinal) && Tags.All(tag => tag.Tag != name))
            _serverList.Add(new(name, ""));

        if (Tags.FirstOrDefault(tag => tag.Parse(line)) == _define)
            foreach (var define in _define.Value.Split('/', StringSplitOptions.RemoveEmptyEntries))
                CustomDefine.AddCustomDefine(define);
    }

    /// <summary>A store keeps its first link.</summary>
    void AddLink(string pair)
    {
        if (pair.Split(',', 2) is not [var store, var link])
            throw new FormatException("Can not found 'Comma' in " + pair);
        _dicLinkApp.TryAdd(store, new(store, link));
    }
}
