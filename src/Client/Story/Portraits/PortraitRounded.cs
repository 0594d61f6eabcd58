namespace Tarnvale.Client.Story;

/// <summary>The round portrait of a hero, a monster or an NPC.</summary>
public sealed class PortraitRounded : Component
{
    public const string TAIL = "_Rounded";

    [Authored]
    RawImage imgPortrait;

    public void Set(DictUnit? info) => _Set(info?.resource);

    /// <summary>The hero as the player chose his look, or his class's picture.</summary>
    public void Set(VUnitInfo? hero)
    {
        if (hero is not null)
            Show(HeroPortraits.Rounded(hero));
    }

    public void Set(DictMonster? info) => _Set(info?.resource);

    /// <summary>A unit in the fight as its model looks: a hero in the hero's own look, a monster as its kind.</summary>
    public void Set(UnitStat stat)
    {
        if (stat.unitInfo is { } hero)
            Set(hero);
        else if (stat.dictUnit is { } row)
            Set(row);
        else
            Set(stat.dictMob);
    }

    public void Set(DictNPC? info) => _Set(info?.resource.ToLowerInvariant().Replace("npc_", ""));

    protected override void OnDestroyed()
    {
        if (World.single && World.single.mainPortrait == this)
            World.single.mainPortrait = null!;
    }

    void _Set(string? head)
    {
        if (head is null)
            return;
        Show(AssetMgr.obj.GetTexture(head + TAIL));
    }

    void Show(Texture? picture)
    {
        imgPortrait.Texture = picture;
        imgPortrait.Enabled = picture;
    }
}
