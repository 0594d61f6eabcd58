/*
 * Gives its object a renderer, a material and a quad when it is created, with the two pivot fields
 * deciding which point of the quad lies at the object's origin. SetRate and SetBright then
 * recolour whatever material the renderer holds at that moment, and do nothing if there is none.
 */
namespace Tarnvale.Client.Fx;

/// <summary>A unit quad behind a staged scene, which can be faded and darkened.</summary>
public sealed class BackgroundPlane : Component
{
    public enum PivotX
    {
        Left = -1,
        Center,
        Right,
    }

    public enum PivotY
    {
        Top = -1,
        Center,
        Bottom,
    }

    /// <summary>Replaces the renderer's material.</summary>
    [Authored]
    public Material? existInProject;

    [Authored]
    public PivotX pivotX;

    [Authored]
    public PivotY pivotY;

    Material? Material => GetComponent<MeshRenderer>()?.Material;

    /// <summary>
    /// A rate of 1 gives an alpha of 0.5, and the tint keeps its red, green and blue.
    /// </summary>
    public void SetRate(float rate) =>
        Material?.SetColor("_TintColor", Material.GetColor("_TintColor").WithAlpha(rate * 0.5f));

    public void SetBright(float rate) => Material?.Color = new Color(rate, rate, rate);

    protected override void OnCreated()
    {
        var renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        renderer.Material =
            existInProject
            ?? renderer.Material
            ?? new Material(Shader.Find("Particles/Alpha Blended")) { Name = "Material(Instance)" };
        renderer.Mesh = pivotX == PivotX.Center && pivotY == PivotY.Center ? Primitives.Quad : ShiftedQuad();
    }

    Mesh ShiftedQuad()
    {
        // The corners move opposite to the pivot: Left is -1, so x shifts by +0.5 and the left
        // edge comes to the origin, while Top is -1 and lowers the quad by 0.5.
        var shift = new Vector3(-(int)pivotX, (int)pivotY, 0) / 2;
        return new Mesh(Primitives.Quad)
        {
            Name = $"Quad({pivotX},{pivotY})",
            Positions = Array.ConvertAll(Primitives.Quad.Positions.ToArray(), corner => corner + shift),
        };
    }
}
