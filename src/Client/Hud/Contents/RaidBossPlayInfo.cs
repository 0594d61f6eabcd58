namespace Tarnvale.Client.Hud;

/// <summary>The damage that each member of a raid party has dealt: my two companions, then me.</summary>
public sealed class RaidBossPlayInfo : TripleDamages
{
    public void SetPlayerADmg(float total) => _SetDmgRate(0, total);

    public void SetPlayerBDmg(float total) => _SetDmgRate(1, total);

    public void SetMyPlayerDmg(float total) => _SetDmgRate(2, total);

    protected override void OnCreated()
    {
        for (int slot = 0; slot < Slots; slot++)
            _SetDmgRate(slot, 0);
    }
}
