namespace Tarnvale.Client.Worlds;

/// <summary>A camera pose, with the weight at which it is blended over another.</summary>
public sealed class CamData
{
    public float blend;
    public float fieldOfView = 30;

    /// <summary>How far the camera stands behind the look point.</summary>
    public float distance = 1;
    public Vector3 lookat = Vector3.Forward;
    public Quaternion rotation = Quaternion.Identity;

    public Vector3 Position => lookat + rotation * new Vector3(0, 0, -distance);

    /// <summary>Moves toward the other pose by its weight, which may exceed 1.</summary>
    public void BlendWith(CamData data)
    {
        distance = float.Lerp(distance, data.distance, data.blend);
        fieldOfView = float.Lerp(fieldOfView, data.fieldOfView, data.blend);
        lookat = Vector3.Lerp(lookat, data.lookat, data.blend);
        rotation = Quaternion.Lerp(rotation, data.rotation, data.blend);
    }

    public void Export(Camera? camera)
    {
        if (!camera)
            return;
        camera.FieldOfView = fieldOfView;
        camera.Transform.LocalRotation = rotation;
        camera.Transform.LocalPosition = Position;
    }
}
