namespace Tarnvale.Client.App;

/// <summary>Hides its object when the version file's "Define" line names its type.</summary>
public sealed class CustomDefine : Component
{
    static readonly HashSet<string> customDefine = [];

    [Authored]
    public ECustomDefine type = ECustomDefine.None;

    public static void Clear() => customDefine.Clear();

    public static void AddCustomDefine(string strDefine) => customDefine.Add(strDefine);

    public static bool IsDefine(string strDefine) => customDefine.Contains(strDefine);

    public static void Log()
    {
        var names = string.Join(", ", customDefine);
        var line = customDefine.Count switch
        {
            0 => "There is no 'Custom Defines'",
            1 => $"There is {names} define",
            _ => $"There are {names} defines",
        };
        Engine.Log.Info(STR.GREEN(line));
    }

    protected override void OnEnabled()
    {
        if (type != ECustomDefine.None && IsDefine(type.ToString()))
            SceneObject.SetActive(false);
    }
}
