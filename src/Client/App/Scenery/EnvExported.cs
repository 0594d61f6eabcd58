namespace Tarnvale.Client.App;

/// <summary>A field's sky and ambient light. Cutscenes reach the field's scenery through it.</summary>
public sealed class EnvExported : Component
{
    [Authored]
    public Material? skybox;

    [Authored]
    public Color ambient = Color.White;

    /// <summary>An aid to authoring, which never reaches the screen.</summary>
    [Authored]
    SceneObject? shadowOnly;

    public void SetSkyBox(Material? m)
    {
        if (m != skybox)
            Atmosphere.Sky = skybox = m;
    }

    public void SetAmbient(Color color)
    {
        if (color == ambient)
            return;
        Atmosphere.Ambient = ambient = color;
        Atmosphere.ShadowColor = color with { A = 1 };
    }

    public void CopyFromEnviroment(Enviroment env) => (skybox, ambient) = (env.skybox, env.ambient);

    protected override void OnCreated()
    {
        DestroyNow(shadowOnly);
        if (World.single)
            World.single.enviroment = this;
    }

    protected override void OnStarted() => (Atmosphere.Sky, Atmosphere.Ambient) = (skybox, ambient);
}
