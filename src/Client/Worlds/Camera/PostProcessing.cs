/*
 * Keeps a wish for each image effect apart from the component's own enabled state. The wish
 * setters and the enable and disable callbacks all end in Switch, which runs an effect only when
 * both agree, so a wish made while disabled takes hold on enabling.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>Runs the wanted image effects of a camera, and none while it is disabled.</summary>
public sealed class PostProcessing : Component
{
    [Authored]
    Bloom bloom;

    [Authored]
    public DepthOfField depthOfField;

    public bool WantsBloom
    {
        get;
        set
        {
            field = value;
            Switch(Enabled);
        }
    }

    public bool WantsDepthOfField
    {
        get;
        set
        {
            field = value;
            Switch(Enabled);
        }
    }

    protected override void OnEnabled() => Switch(true);

    protected override void OnDisabled() => Switch(false);

    void Switch(bool on) => (bloom.Enabled, depthOfField.Enabled) = (on && WantsBloom, on && WantsDepthOfField);
}
