/*
 * Gives figure shots a common studio: a camera, a sun and a wide floor, mounted as a template on
 * Enter. A shot first calls SetStage, which needs that template, then creates figures, with Dress
 * for heroes, and may pin them in a pose with Freeze. Shadows are switched on by SetStage and off
 * again by Return.
 */
using Tarnvale.Client.Fx;
using Tarnvale.Client.Units;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>Shots of figures that stand on a plain, lit floor.</summary>
public abstract class StudioShots : BareShotGroup
{
    const string Studio = """
        <Object>
          <Object name="Camera"><Camera isMain="true" orthographic="true" far="200" background="#2c2f62" /></Object>
          <Object name="Sun" rot="50 35 0"><Light color="#ffe6c8" intensity="0.6" castsShadows="true" /></Object>
          <Object name="Floor" scale="200"><MeshRenderer mesh="plane" material="shader: Scenery; color: #545e94" /></Object>
        </Object>
        """;

    public override void Enter(Player player)
    {
        base.Enter(player);
        var templates = new MemoryAssetSource();
        templates.Add("studio.xml", System.Text.Encoding.UTF8.GetBytes(Studio));
        AssetStore.Mount(templates);
    }

    public override void Return(Player player)
    {
        // The setting is static and would otherwise outlast the shot.
        Atmosphere.Shadows = ShadowQuality.Off;
        base.Return(player);
    }

    /// <param name="span">The metres that the picture's height covers.</param>
    protected static Camera SetStage(float pitch, float span)
    {
        Atmosphere.Shadows = ShadowQuality.Medium;
        var camera = Template.Load("studio").Instantiate().Transform.Find("Camera")!;
        camera.Rotation = Quaternion.Euler(pitch, 0, 0);
        // Steps back 12 units along the line of sight from a point 1 above the origin, so that
        // point stays in the middle of the picture at any pitch. At pitch 0 the camera is at (0,
        // 1, -12).
        camera.Position = Vector3.Up - camera.Rotation * Vector3.Forward * 12;
        var lens = camera.GetComponent<Camera>()!;
        // The orthographic size is half the picture's height.
        lens.OrthographicSize = span / 2;
        return lens;
    }

    protected static void Freeze(UnitAnimator animator, AniCat category, float share, Vector3 place, float heading)
    {
        (animator.Transform.Position, animator.Transform.Rotation) = (place, Quaternion.Euler(0, heading, 0));
        // Play comes first, since the next line sets the state of the clip now playing. Speed 0
        // then holds it at the given share of its length, and Sample applies the pose at once.
        animator.Play(category);
        (animator.aniState!.NormalizedTime, animator.aniState!.Speed) = (share, 0);
        animator.animation.Sample();
    }

    /// <param name="parts">Without them, the basic outfit.</param>
    protected static UnitAnimator Dress(Player player, string hero, string weapon = "01", string[]? parts = null)
    {
        var animator = Template.Load(hero).Instantiate<UnitAnimator>();
        var combiner = animator.SceneObject.AddComponent<SkinnedMeshCombiner>();
        var names = parts?.Select(PartName) ?? combiner.GetEditorParts(1, fullPath: false);
        combiner.gameObjectsToCombine = [.. names.Select(Template.Load)];
        combiner.Combine(autoDestroy: true);
        animator.SceneObject.AddComponent<UnitRendering>();
        animator.showWeapon = true;
        animator.StartRoutine(animator.ChangeWeaponAsync($"{hero}_WP_{weapon}"));
        // The weapon is fetched by a routine, so a few frames pass before the figure is handed
        // over; each call therefore moves the whole scene on by four frames.
        player.Frames(4);
        return animator;

        // One underscore marks a default part and any other count a piece of equipment: for PC_A,
        // Face_1 becomes PC_A_Parts_Default_Face_1 and Alps_Shoes_12 becomes
        // PC_A_EQ_Alps_Shoes_12.
        string PartName(string part) => part.Count('_') == 1 ? $"{hero}_Parts_Default_{part}" : $"{hero}_EQ_{part}";
    }
}
