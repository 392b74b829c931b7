/*
 * Checks that DeviceBuffer.Request puts its setting where native code can see it, and that it
 * leaves a value already there alone. The C library's getenv, setenv and unsetenv are looked up by
 * name in the running process and called through function pointers, with names and values passed
 * as zero-terminated UTF-8.
 */
using System.Runtime.InteropServices;
using Keywhistle.Desktop.Audio;

namespace Keywhistle.Desktop.Tests.Audio;

public unsafe class DeviceBufferTests
{
    // Read and cleared through the C library, where libpulse looks, not through .NET's copy of the environment.
    private static delegate* unmanaged<byte*, byte*> NativeGetEnv => (delegate* unmanaged<byte*, byte*>)Export("getenv");
    /// <summary>
    /// The last argument is the overwrite flag; non-zero replaces an existing value.
    /// </summary>
    private static delegate* unmanaged<byte*, byte*, int, int> NativeSetEnv => (delegate* unmanaged<byte*, byte*, int, int>)Export("setenv");
    private static delegate* unmanaged<byte*, int> NativeUnsetEnv => (delegate* unmanaged<byte*, int>)Export("unsetenv");

    private static nint Export(string name) => NativeLibrary.GetExport(NativeLibrary.GetMainProgramHandle(), name);

    private static string Read(string name)
    {
        // The array is pinned only for this statement, which is enough because the result is
        // copied into a managed string before it ends. An unset variable reads as null.
        fixed (byte* n = System.Text.Encoding.UTF8.GetBytes(name + "\0"))
            return Marshal.PtrToStringUTF8((nint)NativeGetEnv(n));
    }

    [Theory]
    [InlineData("", "40")]
    [InlineData("80", "80")]
    public void The_buffer_request_reaches_the_native_environment_and_a_players_own_setting_wins(string players, string expected)
    {
        // The test passes without checking anything on these systems.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        fixed (byte* name = System.Text.Encoding.UTF8.GetBytes(DeviceBuffer.PulseVariable + "\0"))
        {
            NativeUnsetEnv(name);
            if (players != "")
                fixed (byte* value = System.Text.Encoding.UTF8.GetBytes(players + "\0"))
                    NativeSetEnv(name, value, 1);
            try
            {
                DeviceBuffer.Request();
                Assert.Equal(expected, Read(DeviceBuffer.PulseVariable));
            }
            finally
            {
                // The environment belongs to the whole process, so the variable is removed even
                // when the assertion fails.
                NativeUnsetEnv(name);
            }
        }
    }
}
