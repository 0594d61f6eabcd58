namespace Tarnvale.Client.Hud;

/// <summary>The damage that each member of a raid party has dealt: my two companions, then me.</summary>
public sealed class RaidBossPlayInfo : TripleDamages
{
    const float LeftAlpha = 0.4f;

    public void SetPlayerADmg(float total) => _SetDmgRate(0, total);

    public void SetPlayerBDmg(float total) => _SetDmgRate(1, total);

    public void SetMyPlayerDmg(float total) => _SetDmgRate(2, total);

    /// <summary>The player of that line has left the raid: its name says so, and its line is dimmed.</summary>
    public void MarkLeft(int line, string nickname)
    {
        titles[line].Value = STR.Get("HUD_RAID_MATE_LEFT", nickname);
        titles[line].Alpha = rtGauges[line].GetComponentInChildren<Image>()!.Alpha = LeftAlpha;
    }

    protected override void OnCreated()
    {
        for (int slot = 0; slot < Slots; slot++)
            _SetDmgRate(slot, 0);
    }
}
