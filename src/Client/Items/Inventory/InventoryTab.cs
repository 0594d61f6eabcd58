/*
 * Keeps a tab button's tint and selection mark in step with its state, all through the isOn
 * setter, which Inventory.SetTab calls for each tab.
 */
namespace Tarnvale.Client.Items;

/// <summary>The button of one tab of an inventory.</summary>
public sealed class InventoryTab
{
    [Authored]
    public Button btn;

    [Authored]
    public Graphic img;

    [Authored]
    public SceneObject objSelected;

    public Color onColor = Color.White;
    public Color offColor = new(0.49f, 0.79f, 0.79f);

    /// <summary>
    /// Starts as false without touching the graphics, which change only when isOn is set.
    /// </summary>
    bool on;

    public bool isOn
    {
        get => on;
        set
        {
            on = value;
            img.Color = value ? onColor : offColor;
            objSelected.SetActive(value);
        }
    }
}
