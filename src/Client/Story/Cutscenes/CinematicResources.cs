/*
 * Builds everything in the constructor, from the entries that CinemaScript has read. Pictures and
 * units become hidden objects, while effects and cameras stay templates that are not instantiated
 * here. Cinematic keeps one of these per script name, and reloading a script reads its scenarios
 * again without building its resources anew.
 */
namespace Tarnvale.Client.Story;

/// <summary>What one script has prepared, by id, so that its statements only switch and place ready objects.</summary>
public sealed class CinematicResources
{
    const float PictureAspect = 2;
    const int BasicOutfit = 1;

    public readonly Dictionary<string, RawImage> pictures = [];
    public readonly Dictionary<string, UnitAnimator> units = [];
    public readonly Dictionary<string, Template> cameras = [];
    public readonly Dictionary<string, Template> effects = [];

    public CinematicResources(IEnumerable<CinemaResource> entries, UIRect canvas, Transform props)
    {
        var assets = AssetMgr.obj;
        foreach (var entry in entries)
        {
            // A unit, effect or camera whose asset is not found fails its guard and is left out,
            // with no message from here. Ids do not collide, as CinemaScript keeps only the first
            // entry of each.
            switch (entry.Kind)
            {
                case CinemaResource.Picture:
                    pictures[entry.Id] = MakePicture(entry, canvas);
                    break;
                case CinemaResource.Unit when assets.GetUnit(entry.Asset) is { } model:
                    units[entry.Id] = MakeUnit(entry, model, props);
                    break;
                case CinemaResource.Effect when assets.GetEffect(entry.Asset) is { } effect:
                    effects[entry.Id] = effect;
                    break;
                case CinemaResource.Camera when assets.GetUnit(entry.Asset) is { } rig:
                    cameras[entry.Id] = rig;
                    break;
            }
        }
    }

    static RawImage MakePicture(CinemaResource entry, UIRect canvas)
    {
        var rect = UIRect.Create($"{entry.Id}<{entry.Kind}>", canvas);
        rect.SceneObject.SetActive(false);
        var picture = rect.SceneObject.AddComponent<RawImage>();
        (picture.Texture, picture.Hittable) = (AssetMgr.obj.GetTexture(entry.Asset), false);

        float fullWidth = PictureAspect * canvas.Size.Y;
        // At least twice as wide as the canvas is high: a canvas of 1600 by 1000 gets a picture
        // 2000 wide, one of 2400 by 1000 keeps 2400.
        rect.Size = canvas.Size with { X = Math.Max(fullWidth, canvas.Size.X) };
        float excess = rect.Size.X / fullWidth - 1;
        picture.UvRect = new Rect(0, -excess / 2, 1, 1 + excess);
        return picture;
    }

    static UnitAnimator MakeUnit(CinemaResource entry, Template model, Transform props)
    {
        var unit = model.Instantiate(props);
        unit.Name = $"{entry.Asset}({entry.Id})";
        if (entry.Asset.StartsWith("PC_", StringComparison.Ordinal))
            Dress(unit.AddComponent<SkinnedMeshCombiner>());
        unit.AddComponent<UnitRendering>();
        unit.SetActive(false);
        return unit.GetComponent<UnitAnimator>()!;
    }

    /// <summary>
    /// Cinematic.Activate writes the hero's looks to the combiner's static presets before any unit
    /// is built; keep that order.
    /// </summary>
    static void Dress(SkinnedMeshCombiner combiner)
    {
        combiner.gameObjectsToCombine = [.. combiner.GetEditorParts(BasicOutfit, false).Select(AssetMgr.obj.GetUnit)];
        combiner.Combine(autoDestroy: true);
    }
}
