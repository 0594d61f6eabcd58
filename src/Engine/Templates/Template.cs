namespace Tarnvale.Engine.Templates;

/// <summary>A tree of objects described in XML (docs/templates.md). It is built once, and copied for every use.</summary>
[AssetFile(Extension)]
public sealed class Template(AssetData data) : Asset
{
    public const string Extension = ".xml";

    SceneObject? prototype;
    int stringsVersion;
    bool? resettable;
    bool resetPrepared;

    /// <summary>The prototype: to be read, never changed. No hook runs on it.</summary>
    public SceneObject Root
    {
        get
        {
            if (prototype == null || stringsVersion != Localization.Version)
                (prototype, stringsVersion) = (Build(), Localization.Version);
            return prototype;
        }
    }

    internal string FileName => data.Name + Extension;

    public static Template Read(AssetData data) => new(data);

    public static Template Load(string name) => AssetStore.Load<Template>(name);

    /// <summary>The copy keeps its authored local placement under the parent.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Instantiate(Root, parent);

    /// <summary>Whether a copy can be set back for another use: the type of each of its components resets its own state.</summary>
    public bool CanReset =>
        resettable ??= Root.Subtree().All(part => part.Components.All(component => component.Traits.Reusable));

    /// <summary>
    /// Sets an inactive copy of this template back to how <see cref="Instantiate"/> made it, for another use. False,
    /// and the copy unchanged, if it cannot be reset or has lost or gained parts since.
    /// </summary>
    public bool Reset(SceneObject copy) => CanReset && !copy.ActiveSelf && SubtreeCopier.Restore(Root, copy);

    /// <summary>
    /// Readies the setting back of copies ahead of the first, which may come in the middle of a fight: the copier then
    /// boxes none of their values, from the first time on.
    /// </summary>
    public void PrepareReset()
    {
        if (resetPrepared || !CanReset)
            return;
        resetPrepared = true;
        foreach (var part in Root.Subtree())
        foreach (var component in part.Components)
        foreach (var member in TypeShape.Of(component.GetType()).Members)
            member.CompilePlainCopyNow();
    }

    /// <summary>Builds the prototype ahead of the first copy, which then costs no more than the others.</summary>
    public void Prepare() => _ = Root;

    /// <summary>Returns a component that the root must have.</summary>
    public T Instantiate<T>(Transform? parent = null)
        where T : Component =>
        Instantiate(
            Root.GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}"),
            parent
        );

    internal TemplateNode Parse() => TemplateNode.Parse(data.Text, FileName);

    SceneObject Build()
    {
        var builder = new PrototypeBuilder(Localization.Get);
        var root = builder.Build(this, data.Name);
        foreach (var error in builder.Errors)
            Log.Error(error.ToString());
        return root;
    }
}
