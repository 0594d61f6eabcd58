/*
 * Answers zero for each count and false for completeKill, whatever was passed to Show or added
 * before, because recoverSteel is the only state held.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class KillCounter : Component
{
    public bool recoverSteel;

    public bool completeKill => false;

    public void Show(int maxCount) { }

    public void Add() { }

    public void AddSteel() { }

    public int GetKillCount() => 0;

    public int GetSteelCount() => 0;

    public int GetRemainKillCount() => 0;
}
