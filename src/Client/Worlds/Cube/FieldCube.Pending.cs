namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FieldCube : BaseField
{
    public Vector2 GetCenter(int zone) => default;

    public void SetCubeStates(VCubeStates states) { }

    public void OnCubeChanged(VCubeChanged change) { }

    public void OnFlyDrone(VDroneFly flight) { }

    public void OnTakeDroneItem(VTakeDroneItem take) { }
}
