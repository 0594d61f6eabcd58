using EHotTime = Tarnvale.Client.Hud.MagicEffectIconList.EHotTime;

namespace Tarnvale.Client.Hud;

/// <summary>The icon of a buff or of a family of hot times. It counts down on game time, and explains itself on a click.</summary>
public sealed class MagicEffectIcon : UIComponent
{
    [Authored]
    RawImage imgIcon;

    [Authored]
    Image clock;

    public MagicEffectIconList owner = null!;
    public short id;

    /// <summary>Names and pictures by effect id, made once for all the icons.</summary>
    static readonly Dictionary<short, (string Name, string Picture)> dressing = [];

    readonly List<TimeToolTip> listTimeToolTip = [];
    string title = "";

    /// <summary>The effect whose lines the tooltip is still to be given, which is done on the first click.</summary>
    (DictMagicEffect Effect, int Level)? undescribed;
    float timeToStart;

    /// <summary>When the last line runs out; 0 or less for never.</summary>
    float duration;
    ToolTip? tooltip;

    /// <summary>The effect's source; null for a hot time.</summary>
    public int? equipId { get; private set; }

    float Elapsed => Clock.SceneTime - timeToStart;

    public void Restart() => timeToStart = Clock.SceneTime;

    public void ShowEffect(DictMagicEffect effect, int lv, int equipId)
    {
        var dress = DressOf(effect);
        (Name, imgIcon.Texture, title) = (dress.Name, UIAssets.GetTexture(dress.Picture), effect.name);
        (this.equipId, duration, clock.Enabled) = (equipId, effect.duration, effect.duration > 0);
        clock.FillAmount = 0;
        undescribed = (effect, lv);
    }

    /// <summary>The icon's object name and picture for an effect, made once; a fight makes them for its skills ahead.</summary>
    public static (string Name, string Picture) DressOf(DictMagicEffect effect)
    {
        if (!dressing.TryGetValue(effect.id, out var dress))
            dressing[effect.id] = dress = ($"MagicEffect({effect.id})", "iconeff" + effect.icon);
        return dress;
    }

    /// <summary>Sets it back for another effect, once it has been taken off.</summary>
    public void Forget()
    {
        listTimeToolTip.Clear();
        (undescribed, tooltip, equipId, duration, title) = (null, null, null, 0, "");
    }

    /// <summary>A kind of hot time that no family knows has no lines to give, and stays for the fight.</summary>
    public void ShowHotTime(EHotTime family)
    {
        clock.Enabled = false;
        if (family == EHotTime.eNone)
        {
            Dress($"{family}", "IconEffEventUp", "");
            return;
        }
        bool isGold = family == EHotTime.eGold;
        string bonus = STR.Get(isGold ? "TEXT_GOLD" : "UI0376");
        Dress($"{family}", isGold ? "IconEffEventGoldUp" : "IconEffEventExpUp", STR.Get("UI1109", bonus));
        foreach (var kind in Enum.GetValues<EEventHotTime>())
        {
            if (MagicEffectIconList.FamilyOf(kind) != family || !AccountData.OpenHotTime(kind))
                continue;
            int seconds = RemainTime.Get(RemainTime.EType.eHotTimeMin + (int)kind);
            listTimeToolTip.Add(new(seconds, "UI1108", units: 2, Describe(kind, bonus)));
            duration = Math.Max(duration, seconds);
        }
    }

    public void OnClick()
    {
        DescribeEffect();
        if (listTimeToolTip.Count == 0)
            return;
        if (!tooltip)
            tooltip = BuildTooltip();
        tooltip?.Submit();
        RefreshTimes();
    }

    protected override void OnFrame()
    {
        if (duration <= 0)
            return;
        clock.FillAmount = Elapsed / duration;
        if (Elapsed > duration)
            owner.OnRemoveUI(id);
        else
            RefreshTimes();
    }

    void DescribeEffect()
    {
        if (undescribed is not var (effect, lv))
            return;
        var changes = effect.effects.Select(change => Describe(change, lv));
        listTimeToolTip.Add(new(effect.duration, "UI0433", units: 1, string.Join('\n', changes)));
        undescribed = null;
    }

    static string Describe(MagicEffect change, int lv)
    {
        float value = change.value + change.growth * (lv - 1);
        return CommonUI.EffectStr(change.type, value, value, true);
    }

    static string Describe(EEventHotTime kind, string bonus)
    {
        string dungeon = kind switch
        {
            EEventHotTime.eNormalDunExp or EEventHotTime.eNormalDunGold => "UI1110",
            EEventHotTime.eGoldDunGold => "UI1112",
            _ => "UI1111",
        };
        return $"{STR.Get(dungeon)} {STR.Get("UI1113", bonus, AccountData.HotTimeRate(kind))}";
    }

    void Dress(string name, string picture, string title) =>
        (Name, imgIcon.Texture, this.title) = ($"MagicEffect({name})", UIAssets.GetTexture(picture), title);

    ToolTip? BuildTooltip()
    {
        if (ToolTip.Show(UIRect, UIRect, STR.WHITE(title)) is not { } tip)
            return null;
        tip.UseAgain();
        foreach (var line in listTimeToolTip)
            line.AddTo(tip, Elapsed);
        return tip;
    }

    void RefreshTimes()
    {
        if (!tooltip || !tooltip.SceneObject.ActiveSelf)
            return;
        foreach (var line in listTimeToolTip)
            line.Refresh(tooltip, Elapsed);
    }

    /// <summary>A section of the tooltip: the time left, unless it is permanent, and what it does.</summary>
    sealed class TimeToolTip(float duration, string timeKey, int units, string description)
    {
        int tooltipId = -1;
        int lastRemainSec = -1;

        public void AddTo(ToolTip tip, float elapsed)
        {
            tip.AddLine();
            if (duration > 0)
                tooltipId = tip.AddDesc(TimeText(SecondsLeft(elapsed)));
            tip.AddDesc(description);
        }

        public void Refresh(ToolTip tip, float elapsed)
        {
            if (tooltipId >= 0 && SecondsLeft(elapsed) != lastRemainSec)
                tip.SetDynamic(tooltipId, TimeText(lastRemainSec = SecondsLeft(elapsed)));
        }

        int SecondsLeft(float elapsed) => Maths.CeilToInt(Math.Max(0, duration - elapsed));

        string TimeText(int seconds) => $"{STR.Get(timeKey)} {STR.TIME(seconds, units, true)}";
    }
}
