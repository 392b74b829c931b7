using System.Numerics;

namespace Keywhistle.Bench.Views;

/// <summary>
/// One measured frame of a views pass: its time (engine, drawing and swap) and the engine's part of it, whether the
/// merged statics were rebuilt, the scene and mission it showed, the
/// game clock and the camera, and whether a scene load was under way (a background load step, the switch, or the
/// two frames drawn after it), and whether it is the frame that switched scenes (the new scene's first picture).
/// </summary>
internal readonly record struct ViewFrame(double Ms, double SimulationMs, bool Rebuilt, string Scene, int Mission, double GameSecond, Vector3 Camera, bool Load, bool Switched, DrawCounts Drawn);

/// <summary>What a frame drew: merged static meshes in view, moving-shape instances, particles and UI nodes.</summary>
internal readonly record struct DrawCounts(int StaticMeshes, int Instances, int Particles, int UiNodes)
{
    public override string ToString() => $"{StaticMeshes} meshes, {Instances} instances, {Particles} particles, {UiNodes} UI nodes";
}

/// <summary>A scene change and the longest frame around it (the load's steps, the switch and the two frames after).</summary>
internal readonly record struct SceneChange(string Label, double LongestMs);
