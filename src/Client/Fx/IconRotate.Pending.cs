/*
 * Holds a public float, and takes two textures without using them.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class IconRotate : Component
{
    public float rollSpdEx;

    public void SetTexture(Texture texBright, Texture texDark) { }
}
