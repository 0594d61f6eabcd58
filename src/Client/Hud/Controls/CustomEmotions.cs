/*
 * Builds one button per emotion id by cloning a sample, and drops it again when the id is removed.
 * Pushes come back here: with the shop page open the emotion plays on the local unit only,
 * otherwise it is requested through the world client. Opening and closing the shop moves the whole
 * panel between two anchors.
 */
namespace Tarnvale.Client.Hud;

/// <summary>A button for each emotion that my costumes unlock. In the shop it stands beside the board, as a preview.</summary>
public sealed class CustomEmotions : UIComponent
{
    static readonly Vector2 DEFAULT_POS = new(-28, 212);
    static readonly Vector2 SHOP_POS = new(-820, 21);

    [Authored]
    SceneObject sample;

    readonly Dictionary<short, CustomEmotionButton> buttons = [];

    public void Add(short id)
    {
        if (buttons.ContainsKey(id))
            Log.Error($"Already exist DictCostumeEmotion({id})");
        else if (DictCostumeEmotion.Get(id) is not { } emotion)
            LogUnknown(id);
        else
            AddButton(emotion);
    }

    public void Remove(short id)
    {
        if (!buttons.Remove(id, out var button))
        {
            LogUnknown(id);
            return;
        }
        Destroy(button.SceneObject);
        // Returns the unit to its normal pose only if it is playing this very emotion, so other
        // animations are not cut short.
        if (UnitManager.myUnit?.animator is { } mine && mine.cat == mine.emotionCat && mine.costumeEmotion?.id == id)
            mine.Play(AniCat.Normal);
    }

    public void On() => SceneObject.SetActive(true);

    public void Off() => SceneObject.SetActive(false);

    public void OnOpenShop(UIRect rtTarget) => MoveBeside(rtTarget, SHOP_POS);

    public void OnCloseShop() => MoveBeside(World.single.meeting.Transform, DEFAULT_POS);

    public void OnPushButton(DictCostumeEmotion dict)
    {
        if (UnitManager.myUnit is not { } unit)
            return;
        if (Page.Obj<PageShop>())
            Preview(unit, dict);
        else if (!unit.animator.showWeapon && unit.isWaitAction)
            Net.worldClient?.ChangeButton_NOT((ushort)(UniversalUnit.CUSTOM_BTN_EMOTION + dict.id), true);
    }

    static void LogUnknown(short id) => Log.Error($"Can not found DictCostumeEmotion({id})");

    static void Preview(UnitAction unit, DictCostumeEmotion emotion)
    {
        if (unit.animator.showWeapon && !unit.lostWeapon)
        {
            unit.animator.showWeapon = false;
            unit.animator.RefreshShowWeaponUpgradeEffect();
            unit.renderer.SetWeaponsActive(false);
        }
        unit.animator.PlayEmotionRewind(emotion, myUnitLayer: true);
    }

    void AddButton(DictCostumeEmotion emotion)
    {
        var button = Instantiate(sample, Transform).GetComponent<CustomEmotionButton>()!;
        button.Name = $"Emotion({emotion.id})";
        buttons[emotion.id] = button;
        button.Initialize(emotion);
    }

    /// <summary>Just in front of the anchor among its siblings, which the panel may already be one of.</summary>
    void MoveBeside(Transform anchor, Vector2 position)
    {
        // Comes first, because sibling indices can be compared only under one parent.
        Transform.SetParent(anchor.Parent, keepWorld: false);
        bool isBefore = Transform.SiblingIndex < anchor.SiblingIndex;
        // Taking the panel out from before the anchor moves the anchor down by one. With the panel
        // at 2 and the anchor at 5, the target is 4 and the anchor ends at 5; with the panel at 7,
        // the target is 5 and the anchor moves to 6.
        Transform.SiblingIndex = anchor.SiblingIndex - (isBefore ? 1 : 0);
        UIRect.InitTransform().AnchoredPosition = position;
    }
}
