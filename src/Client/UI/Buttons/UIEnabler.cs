/*
 * Darkens the graphics at and below its object and disables the buttons there, then puts them back
 * when it goes. The component's own lifetime is the greyed state: Set adds or destroys it,
 * OnStarted runs SetDisable and OnDestroyed runs Rollback. The two dictionaries and the list hold
 * what SetDisable touched, and Rollback works from them and then empties them.
 */
namespace Tarnvale.Client.UI;

/// <summary>Greys its object out and disables the buttons below it, for as long as it is there.</summary>
public class UIEnabler : Component
{
    [Authored]
    public bool exceptButton;

    readonly Dictionary<Graphic, Color> dicOriColor = [];
    readonly Dictionary<Graphic, Material?> dictOriMaterial = [];
    readonly List<Button> listButton = [];
    bool alreadyDisabled;

    public static void Set(Button btn, bool enable, bool exceptButton = false) =>
        Set(btn.SceneObject, enable, exceptButton);

    /// <summary>An object with an enabler of a derived type looks after itself.</summary>
    public static void Set(SceneObject obj, bool enable, bool exceptButton = false)
    {
        var enabler = obj.GetComponent<UIEnabler>();
        if (enabler && enabler.GetType() != typeof(UIEnabler))
            return;
        // Destroying the enabler restores the look through OnDestroyed. A call that repeats the
        // present state adds no second enabler, which would record darkened colours as the
        // originals.
        if (enable)
            DestroyNow(enabler);
        else if (!enabler)
            obj.AddComponent<UIEnabler>().exceptButton = exceptButton;
    }

    public virtual void SetDisable()
    {
        // A second pass would save the halved colours over the originals, so that 0.8 would come
        // back as 0.4.
        if (alreadyDisabled)
            return;
        alreadyDisabled = true;
        foreach (var graphic in GetComponentsInChildren<Graphic>(includeInactive: true))
            Grey(graphic);
        // With exceptButton the list stays empty, and so SetButtons changes nothing here or in
        // Rollback.
        if (!exceptButton)
            listButton.AddRange(GetComponentsInChildren<Button>(includeInactive: true));
        SetButtons(enabled: false);
    }

    public virtual void Rollback()
    {
        // Entries whose graphic has been destroyed since are skipped.
        foreach (var (graphic, color) in dicOriColor.Where(entry => entry.Key))
            graphic.Color = color;
        foreach (var (graphic, material) in dictOriMaterial.Where(entry => entry.Key))
            graphic.Material = material;
        SetButtons(enabled: true);
        dicOriColor.Clear();
        dictOriMaterial.Clear();
        listButton.Clear();
        alreadyDisabled = false;
    }

    protected override void OnStarted() => SetDisable();

    protected override void OnDestroyed() => Rollback();

    void Grey(Graphic graphic)
    {
        var color = dicOriColor[graphic] = graphic.Color;
        // Text loses its hue by taking its strongest channel for all three: (1, 0.2, 0.2) becomes
        // (1, 1, 1) and is then halved to 0.5, with its alpha kept.
        if (graphic is Text)
            color.R = color.G = color.B = Math.Max(color.R, Math.Max(color.G, color.B));
        graphic.Color = (color * 0.5f).WithAlpha(color.A);
        // The right side is evaluated before either assignment, so the old material is saved
        // before the grey one replaces it.
        if (graphic is PictureGraphic)
            (dictOriMaterial[graphic], graphic.Material) = (
                graphic.Material,
                GreyMaterials.Of(GreyScaleType.GreyScale)
            );
    }

    void SetButtons(bool enabled)
    {
        foreach (var button in listButton.Where(button => button))
        {
            button.Enabled = enabled;
            button.GetComponent<ButtonHelper>()?.Enabled = enabled;
        }
    }
}
