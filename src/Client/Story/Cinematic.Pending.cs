namespace Tarnvale.Client.Story;

[Pending]
public partial class Cinematic : Component
{
    public static Cinematic? single;

    public void ReloadScene() { }
}
