/*
 * Visibility events switch the component and its audio source, and each frame it runs sets the
 * volume from the distance between the viewer's target and the object's place at creation. Without
 * a viewer at creation, the whole object is deactivated.
 */
namespace Tarnvale.Client.Fx;

/// <summary>A sound of the scenery, heard while its object is in view and louder as the followed hero comes near.</summary>
public sealed class EnviromentSound : Component
{
    const float MIN_DISTANCE = 2;
    const float MAX_DISTANCE = 12;

    Viewer? viewer;
    AudioSource audio = null!;
    /// <summary>
    /// The source's volume at creation, kept because OnFrame overwrites the source's own.
    /// </summary>
    float maxVolume = 1;
    Vector3 position;

    protected override void OnCreated()
    {
        BroadCaster.OnRefreshSoundOption += _OnRefreshSoundOption;
        Enabled = false;
        audio = SceneObject.GetOrAddComponent<AudioSource>();
        (maxVolume, position) = (audio.Volume, Transform.Position);
        if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.BecameVisible += OnCameIntoView;
            renderer.BecameInvisible += Silence;
        }
        viewer = World.single ? World.single.viewer : null;
        if (!viewer)
            SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!viewer || !viewer.viewTarget)
            return;
        float distance = Vector3.Distance(viewer.viewTarget.LocalPosition, position);
        // Full volume at 2 units, half at 7 and none at 12.
        audio.Volume = maxVolume * (1 - Maths.InverseLerp(MIN_DISTANCE, MAX_DISTANCE, distance));
        audio.Enabled = audio.Volume > 0;
    }

    /// <summary>
    /// The event belongs to no instance, so a handler left on it would keep this component
    /// reachable and still be called.
    /// </summary>
    protected override void OnDestroyed() => BroadCaster.OnRefreshSoundOption -= _OnRefreshSoundOption;

    void _OnRefreshSoundOption() => Enabled = audio.Enabled = Option.sound;

    void OnCameIntoView()
    {
        if (Option.sound)
            Enabled = true;
        else
            Silence();
    }

    void Silence() => Enabled = audio.Enabled = false;
}
