using System.Runtime.InteropServices;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.UI;

/// <summary>Something that a canvas draws in a rectangle.</summary>
public abstract class Graphic : UIComponent, IMeasurable
{
    readonly List<Quad> quads = [];

    [Authored]
    Color color = Color.White;

    [Authored]
    Color gradientTop = Color.White;

    [Authored]
    Color gradientBottom = Color.White;

    [Authored]
    Material? material;

    (Vector2 Size, float PixelsPerUnit, int Atlas)? builtFor;
    int version;
    Routine? fade;

    private protected Graphic(bool hittable) => Hittable = hittable;

    public Color Color
    {
        get => color;
        set => Repaint(ref color, value);
    }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => color.A;
        set => Color = color with { A = Math.Clamp(value, 0, 1) };
    }

    /// <summary>Multiplies the colour at the top; on a text, at the top of each line.</summary>
    public Color GradientTop
    {
        get => gradientTop;
        set => Repaint(ref gradientTop, value);
    }

    public Color GradientBottom
    {
        get => gradientBottom;
        set => Repaint(ref gradientBottom, value);
    }

    /// <summary>Multiplies everything that it draws, and leaves <see cref="Color"/> as it is.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Null for the ordinary look. Graphics are drawn together only while they share one.</summary>
    public Material? Material
    {
        get => material ? material : null;
        set => Repaint(ref material, value);
    }

    /// <summary>Whether it stops the pointer. Images do unless told otherwise; texts and lines do not.</summary>
    [Authored]
    public bool Hittable { get; set; }

    public virtual float PreferredWidth => 0;

    /// <summary>Whether it is enabled and neither it nor a group above it is faded out.</summary>
    public bool IsShown
    {
        get
        {
            float alpha = color.A * Tint.A;
            for (var node = Transform; node != null; node = node.Parent)
                alpha *= (node as UIRect)?.Group?.Alpha ?? 1;
            return alpha > 0 && IsRunning;
        }
    }

    internal ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    public virtual float PreferredHeightAt(float width) => 0;

    /// <summary>Moves the alpha of <see cref="Tint"/> to a value, in unscaled time.</summary>
    public void FadeTo(float alpha, float seconds)
    {
        fade?.Stop();
        if (seconds > 0 && SceneObject.ActiveInHierarchy)
            fade = StartRoutine(Fade(Tint.A, alpha, seconds));
        else
            Tint = Tint with { A = alpha };
    }

    /// <summary>Brings its quads up to date, and returns a number that changes when they do.</summary>
    internal int Prepare(Vector2 size, float pixelsPerUnit)
    {
        if (!Change(ref builtFor, (size, pixelsPerUnit, UIAtlas.Generation)))
            return version;
        quads.Clear();
        Build(quads, size, pixelsPerUnit);
        return ++version;
    }

    protected override void OnEnabled()
    {
        (UIRect.Graphics ??= []).Add(this);
        builtFor = null;
        UIRect.InvalidateLayout();
    }

    protected override void OnDisabled() => UIRect.Graphics?.Remove(this);

    /// <summary>Adds its quads, measured from the rectangle's lower left corner.</summary>
    private protected abstract void Build(List<Quad> quads, Vector2 size, float pixelsPerUnit);

    /// <summary>The colour at a height, from 0 at the bottom to 1 at the top.</summary>
    private protected Color ColorAt(float height) => color * Color.Lerp(gradientBottom, gradientTop, height);

    private protected void Repaint() => builtFor = null;

    private protected bool Repaint<T>(ref T member, T value)
    {
        bool changed = Change(ref member, value);
        if (changed)
            Repaint();
        return changed;
    }

    /// <summary>For a value that its preferred size depends on.</summary>
    private protected bool Remeasure<T>(ref T member, T value)
    {
        bool changed = Change(ref member, value);
        if (changed)
            Remeasure();
        return changed;
    }

    private protected void Remeasure()
    {
        Repaint();
        if (!(UIRect.IsFixed(0) && UIRect.IsFixed(1)))
            UIRect.InvalidateLayout();
    }

    IEnumerator Fade(float from, float to, float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Clock.UnscaledDelta)
        {
            Tint = Tint with { A = float.Lerp(from, to, elapsed / seconds) };
            yield return null;
        }
        Tint = Tint with { A = to };
    }
}
