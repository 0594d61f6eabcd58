namespace Tarnvale.Client.App;

/// <summary>Looks for a new version every ten minutes while the player is in town.</summary>
public sealed class VersionChecker : Component
{
    static bool IsInTown => World.single && Net.single && Net.worldClient is { netType: ENetType.eTS };

    protected override void OnEnabled() => Enabled = IsInTown && VersionUpdater.obj;

    protected override void OnFixedStep()
    {
        if (RemainTime.Check(RemainTime.EType.eRepeat_VersionCheck))
            StartRoutine(VersionUpdater.obj.CheckNewVersion());
    }
}
