namespace Keywhistle.Platform;

/// <summary>
/// On a camera object: while enabled, the most recently started sequence with camera keys that is playing moves
/// this object (and sets the camera's field of view where its keys give one). Otherwise the camera is left alone.
/// </summary>
public sealed class CameraBrain : Component
{
    public bool Enabled = true;

    internal override void OnLive() => GameObject.Scene.Engine.Sequences.Add(this);
    internal override void OnRemoved() => GameObject.Scene.Engine.Sequences.Remove(this);

    internal void Apply(CameraPose pose)
    {
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
        var camera = GetComponent<Camera>();
        if (camera != null && pose.FieldOfView is float fov) camera.FieldOfView = fov;
    }
}
