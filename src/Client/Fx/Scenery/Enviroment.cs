/*
 * Remembers a field's look and passes a setting on only when it differs from the remembered one.
 * The sky and ambient light go to Atmosphere, the gloss to every ground material.
 */
namespace Tarnvale.Client.Fx;

/// <summary>The sky, the ambient light and the ground's gloss of a field that is being laid out.</summary>
public sealed class Enviroment : GridSetup
{
    [Authored]
    public Material? skybox;

    [Authored]
    public Color ambient = Color.Clear;

    [Authored]
    public Color specular = Color.Gray;

    [Authored]
    public float shininess = 0.078125f;

    /// <summary>
    /// Built anew at each use, leaving out empty slots, so materials put into the arrays later are
    /// included.
    /// </summary>
    IEnumerable<Material> Grounds => groundMaterials.Concat(groundAlphaMaterials).OfType<Material>();

    public void SetSkyBox(Material? material)
    {
        if (material != skybox)
            Atmosphere.Sky = skybox = material;
    }

    public void SetAmbient(Color color)
    {
        if (color != ambient)
            Atmosphere.Ambient = ambient = color;
    }

    public void SetSpecular(Color color)
    {
        if (color == specular)
            return;
        specular = color;
        foreach (var ground in Grounds)
            ground.SetColor("_SpecColor", color);
    }

    public void SetShininess(float value)
    {
        // An unchanged value spares the walk over the ground materials.
        if (value == shininess)
            return;
        shininess = value;
        foreach (var ground in Grounds)
            ground.SetFloat("_Shininess", value);
    }
}
