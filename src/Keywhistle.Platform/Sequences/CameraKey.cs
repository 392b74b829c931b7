using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>Where a sequence puts the camera at a time; a null field of view leaves the camera's own.</summary>
public readonly record struct CameraKey(double Time, Vector3 Position, Quaternion Rotation, float? FieldOfView = null);

/// <summary>A camera pose sampled from a sequence's keys.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float? FieldOfView);
