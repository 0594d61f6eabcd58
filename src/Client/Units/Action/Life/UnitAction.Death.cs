/*
 * Takes a unit through death, its rewards and its return. Die marks the unit dead, takes its gauge
 * and solid bound out of play, tells the world, and sends coins flying; ImmediateDie just marks
 * and hides it. An event-driven suicide goes through Die with its flag set, then counts down in
 * OnSuicide until the object is switched off. Revive clears the flags before it restores body,
 * health and magazine. Switching the object on or off also runs OnEnabled and OnDisabled, which
 * read the flags set here, so the flags have to be right first.
 */
namespace Tarnvale.Client.Units;

// Dying, what a death gives, and coming back.
public sealed partial class UnitAction
{
    const int MostJackpotCoins = 30;

    public bool die;

    /// <summary>The unit destroyed itself: it makes no sound and gives nothing.</summary>
    public bool suicide;
    public bool hasEventItem;
    public int cntFlyGold,
        cntFlySnatcherCoin;

    /// <summary>The HP rate at which <see cref="ImmediateDie"/> took the unit off.</summary>
    public float previousHpRate = 1;

    /// <summary>The uid of the effect shown for each active magic effect.</summary>
    public readonly Dictionary<short, int> effByMagicEff = [];
    float suicideTime;

    public void Die()
    {
        // MarkDead sets this flag, so a second call during the same death neither reports nor
        // rewards it again.
        if (die)
            return;
        MarkDead();
        if (!isFalling && !suicide)
            _PlayDieVoice();
        LeaveTheLiving();
        if (GamePlayInfo.worldType == WorldType.LeagueWar)
            world.FinishDisplay();
        else
            world.ReportUnitDie(this);
        if (hasEventItem)
            BounceItem.AddSongPyen(this);
        // The argument is worked out before the call, so SettleSnatcher has already set cntFlyGold
        // when LaunchRewards counts the coins.
        LaunchRewards(world.snatcher == this ? SettleSnatcher() : world.goldPerMonster);
    }

    public void ImmediateDie()
    {
        if (die)
            return;
        // The flag goes up before the object is switched off, because OnDisabled offers the player
        // a revival only if die is set.
        MarkDead();
        // 30 HP of 120 gives 0.25; a unit without a gauge counts as full.
        previousHpRate = hp ? hp.Get() / Sheet.finalMaxHP : 1;
        SceneObject.SetActive(false);
    }

    public void Revive()
    {
        // Must be read before die is cleared. A body that is still active gets no OnEnabled from
        // SetActive(true), so it has to rejoin by hand; an inactive one rejoins through OnEnabled.
        bool isStillDissolving = die && SceneObject.ActiveSelf;
        die = suicide = animator.invalideTarget = false;
        SceneObject.SetActive(true);
        if (isStillDissolving)
            RejoinTheLiving();
        RestoreBody();
        RestoreHealth();
        if (stat.dictUnit?.id == HeroIds.Malek)
            Reload(special: false);
        animator.Play(AniCat.Revive, 0);
        if (ready)
            CelebrateRevival();
        RefreshSimpleShadow();
    }

    public void ClearAllMagicEffect()
    {
        foreach (int uid in effByMagicEff.Values)
            DestroyNow(Effect.Get(uid)?.SceneObject);
        effByMagicEff.Clear();
    }

    void MarkDead() => die = godSection = animator.invalideTarget = true;

    void LeaveTheLiving()
    {
        if (hp)
            hp.OnDie();
        SetSolid(false);
    }

    void RejoinTheLiving()
    {
        if (hp)
            hp.OnRevive();
        SetSolid(true);
    }

    void SetSolid(bool isSolid)
    {
        // Unregistering first keeps a repeated SetSolid(true) from registering the unit twice.
        if (!animator.solidBound || !world)
            return;
        world.UnregisterSolidBound(this);
        if (isSolid)
            world.RegisterSolidBound(this);
    }

    void RestoreBody()
    {
        dissolve = 1;
        LiftFromAbyss();
        renderer.OnRevive();
        ShowBody(true);
        runTracer = null;
        ZeroPush();
        if (lostWeapon)
            _RecoverWeapon();
    }

    void RestoreHealth()
    {
        world.buffMgr.OnRevive(Sheet);
        ClearAllMagicEffect();
        if (magicEffIconList)
            magicEffIconList.Clear(UniversalBuffMgr.DIRE_SURGE);
        // The maximum is read after the buff manager's OnRevive, so the gauge fills to the value
        // that holds for the new life.
        if (hp)
            hp.Reset(Sheet.finalMaxHP);
        if (isHero)
            _ResetDireSurge();
    }

    void ShowBody(bool show)
    {
        if (renderer.smr)
            renderer.smr.Enabled = show;
    }

    void EventSuicide(OneEvent evt)
    {
        // Has to precede Die, which reads it to skip the voice and the rewards.
        suicide = true;
        Die();
        // Hides just the mesh; the object stays active so that OnSuicide can run down the time.
        ShowBody(false);
        suicideTime = evt.Float(0);
        ZeroPush();
        ClearAction();
        actions.Add(steps.Suicide);
    }

    bool OnSuicide()
    {
        // Clamped at zero so that the equality test below is sure to match. Returns true while
        // time is left.
        suicideTime = MathF.Max(0, suicideTime - UnitDelta);
        if (suicideTime == 0)
            SceneObject.SetActive(false);
        return suicideTime > 0;
    }

    void _PlayDieVoice()
    {
        if ((isMyUnit ? 1 : Loudness) is var loudness and > 0)
            Say("die", 2 * loudness);
    }

    /// <summary>Plays a line in the first of the unit's two voices that has it.</summary>
    void Say(string line, float volume)
    {
        if (animator.SpokenLine(line) is { } asset)
            Sound.PlayVoice(asset, volume);
    }

    /// <summary>Ends the Snatcher's stay, and returns the gold that its coins carry between them.</summary>
    float SettleSnatcher()
    {
        // Cleared before the rewards fly, so LaunchRewards cannot choose the dying Snatcher as the
        // receiver of its own coins.
        world.snatcher = null;
        if (suicide)
            return 0;
        world.snatcherKill = true;
        if (!world.snatcherUI)
            return world.goldPerMonster;
        if (!world.snatcherEnableJackPot)
            return 0;

        world.snatcherUI.JackPot();
        world.killCounter?.recoverSteel = true;
        float stolen = world.snatcherUI.steelAmounts;
        // With 1000 stolen and 100 gold per monster, 10 * 0.3 gives 3 coins. Any stolen amount
        // gives at least one, 10000 or more gives the full 30, and nothing stolen gives none.
        cntFlyGold =
            stolen > 0 ? Maths.Clamp(Maths.RoundToInt(stolen / world.goldPerMonster * 0.3f), 1, MostJackpotCoins) : 0;
        return (float)GoldVaultGold.Tables.Jackpot(stolen);
    }

    void LaunchRewards(float gold)
    {
        if (friendly || suicide || cntFlyGold + cntFlySnatcherCoin == 0 || !GamePlayInfo.flyGold)
            return;
        var receiver = UnitManager.myUnit;
        if (InDungeon(EDunType.eGold) && world.snatcher && world.snatcherAbsorbGold)
        {
            receiver = world.snatcher;
            world.snatcherUI?.Kill();
        }
        if (!receiver)
            return;
        // The coins split the sum evenly: 90 gold over 3 coins is 30 apiece. With a count of zero
        // the loop is skipped and nothing is divided.
        for (int i = 0; i < cntFlyGold; i++)
            FlyMgr.AddGold(this, receiver, gold / cntFlyGold);
        for (int i = 0; i < cntFlySnatcherCoin; i++)
            FlyMgr.AddSnatcherCoin(this, receiver);
    }
}
