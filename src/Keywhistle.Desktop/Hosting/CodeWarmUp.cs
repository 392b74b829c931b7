using System.Reflection;
using System.Runtime.CompilerServices;

namespace Keywhistle.Desktop.Hosting;

/// <summary>
/// Compiles the drawing code (renderer and UI painter) ahead of the first frame, on the worker thread that starts the
/// game while the window opens, so the first frame does not wait for the JIT. A published build is precompiled and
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
    }
}
