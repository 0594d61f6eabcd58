/*
 * Keeps a count of spent bullets and shows it through timed flashes. Set recolours the bullets
 * between the old count and the new, while loading, showing and hiding run Wave along the row.
 * Both go through _SetColor, which picks colours from remain and special and starts an entry in
 * Flashes; OnFrame counts the entries down, and AdvanceFlash turns them into alpha. While the row
 * is hidden or hiding, the count still changes but its flashes are skipped.
 */
namespace Tarnvale.Client.Hud;

/// <summary>The row of bullets of a hero who spends them. Each flashes as it is fired, loaded, shown or hidden.</summary>
public sealed class Magazine : Component
{
    const float ACTIVE_GAP = 0.05f;
    const float RELOAD_GAP = 0.02f;
    const float BLUR_DURATION = 0.3f;
    const float BulletAlpha = 0.67f;
    const float SpecialHeight = 1.11f;

    public static readonly Color FILL = Color.FromBytes(118, 230, 255, 172);
    public static readonly Color EMPTY = Color.FromBytes(255, 111, 0, 172);
    public static readonly Color FILL_SPC = Color.FromBytes(255, 255, 118, 172);
    static readonly Color FILL_BLUR = Color.FromBytes(47, 230, 255);
    static readonly Color EMPTY_BLUR = Color.FromBytes(255, 127, 32);
    static readonly Color FILL_SPC_BLUR = Color.FromBytes(255, 255, 47);

    [Authored]
    public RawImage[] bullets = [];

    [Authored]
    RawImage[] blurs = [];

    [Authored]
    Texture texBullet,
        texBulletSpc;

    /// <summary>
    /// Counted up from 0, so a new magazine is full however many bullets it has.
    /// </summary>
    int spent;
    /// <summary>
    /// Stays set after the row has gone, until SetShow(true) clears it.
    /// </summary>
    bool hiding;
    Routine? showWave;

    enum Fade
    {
        None,
        In,
        Out,
    }

    /// <summary>The loaded bullets are special ones.</summary>
    public bool special { get; private set; }

    public int capacity => bullets.Length;

    /// <summary>The bullets before this index are loaded.</summary>
    public int remain => capacity - spent;
    public bool empty => remain == 0;

    /// <summary>For each bullet, the time that its flash has left and how it fades meanwhile.</summary>
    (float Left, Fade Fade)[] Flashes => field ??= new (float, Fade)[capacity];

    bool ShowsChanges => SceneObject.ActiveInHierarchy && !hiding;

    public void SetShow(bool isShow)
    {
        // A second request to hide would otherwise restart the wave and relight bullets that have
        // already gone.
        if (!isShow && (hiding || !SceneObject.ActiveSelf))
            return;
        StopRoutine(showWave);
        hiding = !isShow;
        SceneObject.SetActive(true);
        if (isShow)
            HideBullets();
        showWave = StartRoutine(Wave(isShow ? Fade.In : Fade.Out, ACTIVE_GAP));
    }

    /// <summary>Puts the row away at once, without its wave.</summary>
    public void HideAtOnce()
    {
        StopRoutine(showWave);
        hiding = true;
        HideBullets();
        SceneObject.SetActive(false);
    }

    public void Use() => Set(remain - 1);

    public void Reload() => Load(special: false);

    public void ReloadSpecial() => Load(special: true);

    public void Set(int cnt)
    {
        int before = remain;
        spent = capacity - Math.Clamp(cnt, 0, capacity);
        // With 6 bullets and 5 loaded, Set(4) recolours index 4 alone. An unchanged count, as from
        // Use on an empty row, touches none.
        for (int i = Math.Min(before, remain); i < Math.Max(before, remain); i++)
            _SetColor(i, Fade.None);
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < capacity; i++)
        {
            if (Flashes[i].Left > 0)
                AdvanceFlash(i, Clock.UnscaledDelta);
        }
    }

    void Load(bool special)
    {
        (this.special, spent) = (special, 0);
        foreach (var bullet in bullets)
        {
            bullet.Texture = special ? texBulletSpc : texBullet;
            bullet.Transform.LocalScale = new(1, special ? SpecialHeight : 1, 1);
        }
        StartRoutine(Wave(Fade.None, RELOAD_GAP));
    }

    void HideBullets()
    {
        // Drops pending fades, so that OnFrame cannot go on with an old fade-out and switch off a
        // row that is shown again.
        Array.Clear(Flashes);
        foreach (var image in bullets.Concat(blurs))
            image.SceneObject.SetActive(false);
    }

    IEnumerator Wave(Fade fade, float gap)
    {
        for (int i = 0; i < capacity; i++)
        {
            // Hiding runs from the last bullet to the first, because the end of bullet 0's fade
            // switches the whole row off.
            _SetColor(fade == Fade.Out ? capacity - 1 - i : i, fade);
            yield return Wait.RealSeconds(gap);
        }
    }

    void _SetColor(int i, Fade fade)
    {
        // Fades pass even while hiding, as the hiding wave itself comes through here.
        if (fade == Fade.None && !ShowsChanges)
            return;
        bullets[i].SceneObject.SetActive(true);
        blurs[i].SceneObject.SetActive(true);
        (bullets[i].Color, blurs[i].Color) =
            i >= remain ? (EMPTY, EMPTY_BLUR)
            : special ? (FILL_SPC, FILL_SPC_BLUR)
            : (FILL, FILL_BLUR);
        Flashes[i] = (BLUR_DURATION, fade);
        // Zero seconds applies the opening alpha at once; a bullet fading in would otherwise start
        // at its colour's own alpha.
        AdvanceFlash(i, 0);
    }

    void AdvanceFlash(int i, float seconds)
    {
        ref var flash = ref Flashes[i];
        flash.Left = Math.Max(0, flash.Left - seconds);
        float strength = blurs[i].Alpha = flash.Left / BLUR_DURATION;
        // With 0.15 of the 0.3 seconds left, strength is 0.5 and a fading bullet's alpha is 0.335.
        // Fade.None leaves the alpha that the colour set.
        if (flash.Fade != Fade.None)
            bullets[i].Alpha = (flash.Fade == Fade.In ? 1 - strength : strength) * BulletAlpha;
        if (flash.Left > 0)
            return;
        blurs[i].SceneObject.SetActive(false);
        if (flash.Fade == Fade.Out)
            (i == 0 ? SceneObject : bullets[i].SceneObject).SetActive(false);
    }
}
