namespace Tarnvale.Client.UI;

/// <summary>Registers an element under a name, so that tutorials and guides can point at it.</summary>
public sealed class UITag : Component
{
    static readonly Dictionary<string, UITag> dic = [];

    [Authored]
    public string tagA = "";

    public static Transform? Get(string tag) =>
        dic.GetValueOrDefault(tag) is var holder && holder ? holder.Transform : null;

    public static UIRect? GetRect(string tag) => Get(tag) as UIRect;

    public static Control? GetSelectable(string tag) => Get(tag)?.GetComponent<Control>();

    /// <summary>Without <paramref name="overwrite"/>, a living holder of the tag keeps it.</summary>
    public void SignUp(bool overwrite)
    {
        if (tagA != "" && (overwrite || !Get(tagA)))
            dic[tagA] = this;
    }

    protected override void OnCreated()
    {
        SignUp(overwrite: false);
        if (tagA.Equals("btnhelp", StringComparison.OrdinalIgnoreCase))
            SceneObject.GetOrAddComponent<WebHelp>();
    }

    protected override void OnDestroyed()
    {
        if (dic.GetValueOrDefault(tagA) == this)
            dic.Remove(tagA);
    }
}
