namespace Tarnvale.Engine.Rendering;

/// <summary>Something that cameras draw, with one material for each of its parts.</summary>
public abstract class Renderer : Component
{
    internal static readonly List<Renderer> Active = [];

    /// <summary>Those made and not yet destroyed, for which the lists of the running and the seen make room ahead.</summary>
    static int existing;

    Material?[] materials = [];
    Material?[]? ownMaterials;

    /// <summary>The materials that the own copies were made from.</summary>
    Material?[]? copiedFrom;

    /// <summary>Raised when the first camera sees it, with or without a window.</summary>
    public event Action? BecameVisible;

    /// <summary>Raised when no camera sees it any more, or it is switched off.</summary>
    public event Action? BecameInvisible;

    /// <summary>Raised for each camera that sees it, in time to turn it towards that camera.</summary>
    public event Action<Camera>? AboutToDraw;

    /// <summary>The materials as assigned, which other renderers may use too. Assign an array to change them.</summary>
    [Authored]
    public Material?[] Materials
    {
        get => materials;
        set => materials = [.. value];
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    [Authored]
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (materials.Length == 1 && materials[0] == value)
                return;
            materials =
                materials.Length > 1 ? [value, .. materials[1..]]
                : value is null ? []
                : [value];
        }
    }

    /// <summary>The materials after each shared one has been replaced by a copy that only this renderer uses.</summary>
    public Material[] OwnMaterials
    {
        get
        {
            if (materials != ownMaterials)
                materials = ownMaterials = CopiesOfMaterials();
            return materials!;
        }
    }

    /// <summary>The first of <see cref="OwnMaterials"/>.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (materials.Length == 0)
                materials = [null];
            return OwnMaterials[0];
        }
    }

    /// <summary>Among transparent things and canvases, higher orders are drawn later.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    [Authored]
    public bool CastsShadows { get; set; }

    /// <summary>Cameras leave it out; a canvas draws it through <see cref="CanvasPainter"/> instead.</summary>
    public bool DrawnByCanvas { get; set; }

    public bool IsVisible { get; private set; }

    /// <summary>The box round it in world space.</summary>
    public abstract Box3 Bounds { get; }

    internal virtual Box3 CullingBounds => Bounds;
    internal bool SeenThisFrame { get; set; }

    internal void NotifySeenBy(Camera camera)
    {
        SeenThisFrame = true;
        SetVisible(true);
        AboutToDraw?.Invoke(camera);
    }

    internal void SetVisible(bool visible)
    {
        if (IsVisible == visible)
            return;
        IsVisible = visible;
        (visible ? BecameVisible : BecameInvisible)?.Invoke();
    }

    /// <summary>Fills in the triangles and placement of one material slot; false when there is nothing to draw.</summary>
    internal abstract bool Describe(int slot, in Viewpoint viewpoint, ref DrawCall call);

    /// <summary>A crowd's busiest moment then finds room for all that it switches on.</summary>
    protected override void OnMade()
    {
        Active.EnsureCapacity(++existing);
        Culling.MakeRoom(existing);
    }

    private protected override void OnUnmade() => existing--;

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled()
    {
        Active.Remove(this);
        SetVisible(false);
    }

    /// <summary>The own copies are kept for the next use, and the materials are again those they copy.</summary>
    protected override void OnReused()
    {
        if (copiedFrom is not null && materials == ownMaterials)
            materials = copiedFrom;
        (SeenThisFrame, DrawnByCanvas) = (false, false);
    }

    /// <summary>Copies made earlier from the same materials are set back to them, rather than made anew.</summary>
    Material[] CopiesOfMaterials()
    {
        if (ownMaterials is null || copiedFrom is null || !materials.AsSpan().SequenceEqual(copiedFrom))
        {
            copiedFrom = [.. materials];
            return CopySharedMaterials();
        }
        for (int slot = 0; slot < materials.Length; slot++)
            if (materials[slot] is { } shared && shared != ownMaterials[slot])
                ownMaterials[slot]!.ResetTo(shared);
        return ownMaterials!;
    }

    /// <summary>Slots that share a material go on sharing its copy.</summary>
    Material[] CopySharedMaterials()
    {
        var copies = new Material[materials.Length];
        for (int slot = 0; slot < copies.Length; slot++)
            copies[slot] = materials[slot] switch
            {
                null => new Material(Shader.Find("Unlit")),
                var own when own.Owner == this => own,
                var shared => copies[Array.IndexOf(materials, shared)] ?? new Material(shared) { Owner = this },
            };
        return copies;
    }
}
