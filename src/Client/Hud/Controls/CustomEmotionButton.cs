/*
 * Carries one emotion from its owner's list: the owner clones and initializes it, and each press
 * hands the emotion back to the owner, which decides what to do with it.
 */
namespace Tarnvale.Client.Hud;

/// <summary>One emotion of <see cref="CustomEmotions"/>.</summary>
public sealed class CustomEmotionButton : ButtonHelper
{
    [Authored]
    CustomEmotions owner;

    [Authored]
    RawImage icon;

    /// <summary>The name of a UI effect that a push plays.</summary>
    [Authored]
    string fireEffect = "";

    DictCostumeEmotion emotion = null!;

    public void Initialize(DictCostumeEmotion emotion)
    {
        this.emotion = emotion;
        icon.Texture = UIAssets.GetTexture("IconEmotion_" + emotion.icon);
        multipleShow = true;
        SceneObject.SetActive(true);
    }

    public override void _OnPointerDown()
    {
        base._OnPointerDown();
        // Needs Initialize to have run, since the emotion is null until then.
        owner.OnPushButton(emotion);
        if (fireEffect != "")
            PrefabGenerator.GenerateOrReuse(this, fireEffect);
    }
}
