using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Client.Units;

/// <summary>Predicts where another player's unit is while it runs straight between two reports of the room.</summary>
public sealed class RunTracer
{
    /// <summary>The follower has arrived within this squared distance.</summary>
    public const float SQR_MIN_DISTANCE = 0.08f;
    const float Lead = 0.2f;

    public Vector2 start;
    public Vector2 dirNor;
    public bool isStop;
    public Vector2 stopPosition;

    readonly UnitStat stat;
    float timeStart;

    public RunTracer(Vector2 start, Vector2 dirNor, UnitStat stat)
    {
        this.stat = stat;
        Reset(start, dirNor);
        if (World.showNetLog)
            Log.Info(STR.LIGHTGRAY("Start RunTracer"));
    }

    public static implicit operator bool([NotNullWhen(true)] RunTracer? tracer) => tracer is not null;

    public void Reset(Vector2 start, Vector2 dirNor) =>
        (this.start, this.dirNor, isStop, timeStart) = (start, dirNor, false, Clock.SceneTime);

    public Vector2 CalcPredictPos(int zone, float radius) =>
        isStop ? stopPosition : start + dirNor * (stat.moveSpd * (Clock.SceneTime - timeStart) + Lead);

    /// <summary>A wall that pushes the follower shifts the whole line.</summary>
    public void PushFromHitWall(Vector2 pushed) => start += pushed;
}
