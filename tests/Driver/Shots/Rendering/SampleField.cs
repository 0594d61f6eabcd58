/*
 * Builds a small scene from XML templates and from a model, a clip and a texture generated in
 * code. Create mounts all of these in AssetStore through one in-memory source, then instantiates
 * the field; CreateBare runs Create and hides most of the result. AddImp loads its template from
 * that same source, so one of the other two has to run first. The XML refers to assets by their
 * mounted file names without the extension, so a rename must be made in both places.
 */
namespace Tarnvale.Driver;

/// <summary>A field at dusk that uses every kind of renderer, for the picture and the benchmark of the engine's drawing.</summary>
public static class SampleField
{
    const string Imp = """
        <Object>
          <ModelTree model="sample_imp" />
          <ClipPlayer clip="sample_walk" />
        </Object>
        """;

    /// <summary>
    /// Some placements depend on each other. Lamp and Fire share x -4.5 and z 2, so the light sits
    /// in the flames and both must move together. Each lit window is at z -2.05, just in front of
    /// its block's face at -2 (depth 4, halved), so that the two surfaces don't fight. The trail
    /// hangs 1 unit off Orbit's pivot and sweeps a circle only while something turns Orbit, which
    /// nothing here does.
    /// </summary>
    const string Field = """
        <Object>
          <Object name="Camera" pos="0 3 -10" rot="9 0 0">
            <Camera isMain="true" fieldOfView="40" far="400" sky="shader: Sky; _Height: 0.2" />
            <Bloom enabled="false" />
            <DepthOfField enabled="false" focusDistance="9" aperture="1" />
            <Fog color="#6a5590" start="12" end="150" />
          </Object>
          <Object name="Sun" rot="50 35 0"><Light color="#ffe6c8" intensity="0.55" castsShadows="true" /></Object>
          <Object name="Lamp" pos="-4.5 1 2"><Light kind="point" color="#ffb040" intensity="1.6" range="3.5" /></Object>
          <Object name="Ground" scale="400"><MeshRenderer mesh="plane" material="shader: Scenery; color: #545e94; texture: sample_tile; _MainTex_ST: 200 200" /></Object>
          <Repeat each="-34 -25 -17 -7 15 27 35" as="x">
            <Object pos="{x} 3 50" rot="0 20 0">
              <Object scale="4 8 4"><MeshRenderer mesh="cube" material="shader: Scenery; color: #34366c" /></Object>
              <Object pos="0 4.8 0" scale="6 2.4 6"><MeshRenderer mesh="cone" material="shader: Scenery; color: #22254c" /></Object>
              <Object pos="0.6 1.6 -2.05" scale="0.7 1 1"><MeshRenderer mesh="quad" material="shader: Unlit; color: #e8b04c" /></Object>
            </Object>
          </Repeat>
          <Repeat each="-95 -45 0 85" as="x">
            <Object pos="{x} 8 160" scale="80 18 20"><MeshRenderer mesh="cone" material="shader: Scenery/Backdrop; color: #5b4a88" /></Object>
          </Repeat>
          <Object name="Slash" pos="0.2 1.2 -1" rot="0 100 70" scale="3.4">
            <MeshRenderer mesh="arc" material="shader: Unlit/Transparent; color: #b8f4ee/0.9" />
          </Object>
          <Object name="Ring" pos="-1.2 0.02 -1" scale="2.4"><MeshRenderer mesh="ring" material="shader: Particles/Additive; color: #35d6c6" /></Object>
          <Object name="Fire" pos="-4.5 0.1 2" rot="-90 0 0">
            <ParticleEmitter material="shader: Particles/Glow" loop="true" prewarm="true" rate="50" shape="cone" radius="0.3" spread="6"
              speed="1 2" size="0.6 1" colorOverLife="#ffb030/0.4, #ff5020/0.6, #ff2020/0" sizeOverLife="0 1, 1 0.2" />
          </Object>
          <Object name="Sparks" pos="1.8 1.3 -1.2">
            <ParticleEmitter material="shader: Particles/Glow" loop="true" bursts="0.8 30" speed="3 7" size="0.12" facing="stretched" color="#ffe9a0" />
          </Object>
          <Object name="Bolt">
            <LineRenderer material="shader: Particles/Additive" width="0.08" color="#80c0ff" points="5 5 3, 4.4 3.6 3, 5.1 3 3, 4.5 1.6 3, 4.8 0 3" />
          </Object>
          <Object name="Orbit" pos="-1.2 2.1 -1" rot="-15 0 10">
            <Object pos="1 0 0"><TrailRenderer material="shader: Particles/Additive" width="0.14" widthCurve="0 1, 1 0" colorRamp="#ff7cef, #499cff/0" /></Object>
          </Object>
        </Object>
        """;

    /// <summary>Only the camera, the sun and the ground.</summary>
    public static void CreateBare()
    {
        // The parts are switched off, not left out, so their assets are still mounted and AddImp
        // works here too. The names must match those in the XML exactly.
        foreach (var part in Create().Transform)
            part.SceneObject.SetActive(part.Name is "Camera" or "Sun" or "Ground");
    }

    public static SceneObject Create()
    {
        AssetStore.Mount(
            new MemoryAssetSource()
                .Add("sample_imp.glb", GltfWriter.Write(SampleImp.Model()))
                .Add("sample_walk.glb", GltfWriter.Write(SampleImp.Walk()))
                .Add("sample_tile.png", Tile().EncodePng())
                .Add("sample_monster.xml", Imp)
                .Add("sample_field.xml", Field)
        );
        // The ground repeats this tile far into the distance, where it would shimmer without
        // mipmaps. The setting reaches the ground only if its material gets this same texture from
        // the store.
        AssetStore.Load<Texture>("sample_tile").Filter = TextureFilter.Mipmapped;
        return Template.Load("sample_field").Instantiate();
    }

    /// <summary>
    /// Stands an imp at height 0, where its feet touch the ground, turned by heading in degrees
    /// about the vertical axis. The result is the renderer inside the imp, not its root.
    /// </summary>
    public static SkinnedMeshRenderer AddImp(float x, float z, float heading)
    {
        var imp = Template.Load("sample_monster").Instantiate();
        imp.Transform.Position = new Vector3(x, 0, z);
        imp.Transform.EulerAngles = new Vector3(0, heading, 0);
        return imp.GetComponentInChildren<SkinnedMeshRenderer>()!;
    }

    static Texture Tile()
    {
        var tile = new Texture(64, 64);
        tile.Fill(Color.White);
        // Only the first row and column are grey: repeated tiles then show a grid of lines one
        // pixel wide, where four edges would double them. One loop serves both, so the tile must
        // stay square.
        for (int i = 0; i < tile.Width; i++)
        {
            tile.SetPixel(i, 0, new Color(0.7f, 0.7f, 0.75f));
            tile.SetPixel(0, i, new Color(0.7f, 0.7f, 0.75f));
        }
        return tile;
    }
}
