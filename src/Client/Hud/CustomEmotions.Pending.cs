/*
 * Accepts calls to Off, Add and Remove without doing anything.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class CustomEmotions : Component
{
    public void Off() { }

    public void Add(short id) { }

    public void Remove(short id) { }
}
