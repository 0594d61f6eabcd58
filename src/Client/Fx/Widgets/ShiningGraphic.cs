/*
 * Start builds a stretched twin under the owner, with the same picture and a new shine material,
 * and puts this component on it. OnFrame then runs two timed flicker steps, and after them a fade
 * that ends by destroying the twin's object. The step counter alone decides which of the two runs.
 * The twin's material belongs to this component and goes with it.
 */
namespace Tarnvale.Client.Fx;

/// <summary>A flash in the shape of a picture, to draw the eye to it: on, off, on, and a fade.</summary>
public sealed class ShiningGraphic : Component
{
    /// <summary>Alpha lost each second.</summary>
    const float FADE_OUT_SPEED = 3.5f;
    const float STEP_GAP = 0.045f;
    const int FlickerSteps = 2;

    Graphic graphic = null!;
    int step;
    float elapsedStep;

    /// <summary>The owner is an <see cref="Image"/> or a <see cref="RawImage"/>.</summary>
    public static void Start(Graphic owner)
    {
        var rect = UIRect.Create(owner.Name + " (Shining)", owner.Transform);
        rect.Stretch();
        rect.MoveToFirst();
        var twin = AddTwin(rect.SceneObject, owner);
        twin.KeepAspect = owner is PictureGraphic { KeepAspect: true };
        (twin.Material, twin.Hittable) = (ShineFor(owner.Material), false);
        // The graphic must be set here, since OnFrame and OnDestroyed use it unchecked.
        rect.SceneObject.AddComponent<ShiningGraphic>().graphic = twin;
    }

    protected override void OnFrame()
    {
        if (step < FlickerSteps)
            Flicker();
        else
            Fade();
    }

    protected override void OnDestroyed() => Destroy(graphic.Material);

    static PictureGraphic AddTwin(SceneObject shine, Graphic owner)
    {
        if (owner is RawImage source)
        {
            var raw = shine.AddComponent<RawImage>();
            (raw.Texture, raw.UvRect) = (source.Texture, source.UvRect);
            return raw;
        }
        var twin = shine.AddComponent<Image>();
        // An owner that is neither kind of picture leaves the twin without a sprite.
        if (owner is Image image)
            (twin.Sprite, twin.Fill, twin.FillAmount) = (image.Sprite, image.Fill, image.FillAmount);
        return twin;
    }

    static Material ShineFor(Material? original)
    {
        // The match is case-sensitive. A masked owner's mask texture is carried over, so that the
        // flash is masked by the same texture.
        if (original is null || !original.Shader.Name.Contains("Mask", StringComparison.Ordinal))
            return new Material(Shader.Find("UI/Shining"));
        var masked = new Material(Shader.Find("UI/MaskShining"));
        masked.SetTexture("_MaskTex", original.GetTexture("_MaskTex"));
        return masked;
    }

    void Flicker()
    {
        elapsedStep += Clock.UnscaledDelta;
        if (elapsedStep <= STEP_GAP)
            return;
        // Step 0 hides the twin and step 1 shows it again, each after more than 0.045 seconds;
        // step 2 then belongs to Fade.
        graphic.Alpha = step == 0 ? 0 : 1;
        (step, elapsedStep) = (step + 1, 0);
    }

    void Fade()
    {
        // Clamping makes the alpha reach exactly 0, which the test below needs. From 1 this takes
        // about 0.29 seconds.
        graphic.Alpha = MathF.Max(0, graphic.Alpha - FADE_OUT_SPEED * Clock.UnscaledDelta);
        if (graphic.Alpha == 0)
            Destroy(SceneObject);
    }
}
