using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Keywhistle.Desktop.Rendering;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// Compiles the drawing code (renderer and UI painter) ahead of the first frame, on a worker thread of its own while
/// the window opens and the game starts, so the first frame does not wait for the JIT. A published build is precompiled and
/// gains little from it.
/// </summary>
internal static class CodeWarmUp
{
    private static readonly string[] Namespaces = ["Keywhistle.Desktop.Rendering", "Keywhistle.Desktop.Ui", "Keywhistle.Desktop.Diagnostics"];

    public static void DrawingCode()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(CodeWarmUp).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || !Namespaces.Contains(type.Namespace)) continue;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException) { }
            }
        }
        BakeOnce();
    }

    // Generic code over the renderer's own value types (lists of merge parts, cell keys) is compiled only when first
    // called, so the first frame's merge is run once here on every kind of unit mesh, without the GPU.
    private static void BakeOnce()
    {
        var parts = new List<MergePart>();
        foreach (var kind in Enum.GetValues<ShapeKind>())
            parts.Add(new MergePart(ShapeGeometry.UnitMesh(new MeshKey(kind, 0)), Matrix4x4.Identity, new Colour(1, 1, 1)));
        Parallel.ForEach(StaticMerge.ByCell(parts, 1f), cell => StaticMerge.Merge(cell).ForEach(chunk => chunk.Bounds()));
    }
}
