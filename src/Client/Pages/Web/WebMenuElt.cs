namespace Tarnvale.Client.Pages;

/// <summary>An entry of the web page's side menu.</summary>
public sealed class WebMenuElt : Component
{
    [Authored]
    public string code = "";

    [Authored]
    Graphic icon;

    [Authored]
    Button btn;

    public void Refresh()
    {
        bool available = !(WebAddresses.Find(code) ?? "none").Equals("none", StringComparison.OrdinalIgnoreCase);
        icon.Alpha = available ? 1 : 0.5f;
        btn.Interactable = available;
    }
}
