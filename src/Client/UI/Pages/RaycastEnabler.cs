namespace Tarnvale.Client.UI;

/// <summary>The input switch of a page. During a backup, the stack's wishes wait until the roll-back.</summary>
public sealed class RaycastEnabler(HitTester raycaster)
{
    readonly HitTester _raycaster = raycaster;
    bool _onBackup;
    bool _backupValue;

    /// <summary>The hit-tester's own state, during a backup too.</summary>
    public bool enabled
    {
        get => _raycaster.Enabled;
        set => _raycaster.Enabled = value;
    }

    public static implicit operator RaycastEnabler(HitTester raycaster) => new(raycaster);

    public static implicit operator HitTester(RaycastEnabler enabler) => enabler._raycaster;

    public void SetRaycaster(bool enableTo)
    {
        if (_onBackup)
            _backupValue = enableTo;
        else
            enabled = enableTo;
    }

    public void Backup() => (_onBackup, _backupValue) = (true, enabled);

    public void RollBack() => (_onBackup, enabled) = (false, _backupValue);
}
