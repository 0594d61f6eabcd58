namespace Tarnvale.Client.Hud;

/// <summary>The damage that each member of a raid party has dealt: my two companions, then me.</summary>
public sealed class RaidBossPlayInfo : TripleDamages
{
    const float LeftAlpha = 0.4f;

    /// <summary>By line, the nickname of the player who left it, which takes it back if it returns.</summary>
    readonly string?[] leftBy = new string?[Slots];

    public void SetPlayerADmg(float total) => _SetDmgRate(0, total);

    public void SetPlayerBDmg(float total) => _SetDmgRate(1, total);

    public void SetMyPlayerDmg(float total) => _SetDmgRate(2, total);

    /// <summary>The player of that line has left the raid: its name says so, and its line is dimmed.</summary>
    public void MarkLeft(int line, string nickname)
    {
        leftBy[line] = nickname;
        titles[line].Value = STR.Get("HUD_RAID_MATE_LEFT", nickname);
        Dim(line, LeftAlpha);
    }

    /// <summary>
    /// The line that a player who has come back had left, lit again for its new hero; -1 when it left none. The room
    /// names the returned hero anew, under a uid that the party's seats do not hold.
    /// </summary>
    public int TakeBack(string nickname)
    {
        int line = Array.IndexOf(leftBy, nickname);
        if (line < 0)
            return line;
        leftBy[line] = null;
        Dim(line, 1);
        return line;
    }

    void Dim(int line, float alpha) =>
        titles[line].Alpha = rtGauges[line].GetComponentInChildren<Image>()!.Alpha = alpha;

    protected override void OnCreated()
    {
        for (int slot = 0; slot < Slots; slot++)
            _SetDmgRate(slot, 0);
    }
}
