using Tarnvale.Core.Room;

namespace Tarnvale.ContentBuilder;

/// <summary>An "on" line: where one tree of an effect's parts stands.</summary>
sealed class EffectPlacer
{
    readonly Statement source;

    public EffectPlacer(Statement source, Func<byte> nextEventUid)
    {
        source.Allow("bone", "height", "otherwise");
        source.AllowLines("part", "hit");
        this.source = source;
        Relative = source.Name switch
        {
            "spot" => Relative.InitOwner,
            "owner" => Bone is null ? Relative.LinkOwner : Relative.LinkOwnersBone,
            "target" => Relative.InitTarget,
            "place" => Relative.Custom,
            var other => throw source.Fault($"'{other}' is none of spot, owner, target, place."),
        };
        Parts = EffectPart.Under(source, nextEventUid);
        if (Relative == Relative.LinkOwnersBone && MattersToRoom)
            throw source.Fault("The room knows no bones, so nothing on one may hit or fire events.");
    }

    public Relative Relative { get; }
    public List<EffectPart> Parts { get; }
    public string? Bone => source.Text("bone");

    /// <summary>A share of the target's height.</summary>
    public float TargetHeight => source.Number("height");

    /// <summary>How far ahead of the owner it stands when there is no target.</summary>
    public float DistanceWithoutTarget => source.Number("otherwise", 4);
    public bool MattersToRoom => Parts.Exists(part => part.MattersToRoom);
}
