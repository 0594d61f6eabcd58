namespace Tarnvale.Client.Modes;

/// <summary>The header of one tab of the guild page.</summary>
public sealed class GuildTab
{
    [Authored]
    public Text textName;

    [Authored]
    public SceneObject objSelected;

    public void Turn(bool on)
    {
        textName.Color = on ? GuildLook.colorTabOn : GuildLook.colorTabOff;
        objSelected.SetActive(on);
    }
}
