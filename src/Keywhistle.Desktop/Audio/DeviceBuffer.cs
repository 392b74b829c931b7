using System.Runtime.InteropServices;
using System.Text;

namespace Keywhistle.Desktop.Audio;

/// <summary>
/// How much mixed sound waits ahead of the device. Raylib's miniaudio asks a PulseAudio server (PipeWire's too) for a
/// buffer of one 10 ms period, which the server grants as about 17 ms; the audio thread mixes each period when the
/// server asks for it, and when it answers late by more than what is buffered, as it does now and then on a busy
/// machine, the server plays silence in place of the whole mix. libpulse takes a client's buffer length from
/// PULSE_LATENCY_MSEC when the stream opens, so <see cref="Request"/> sets it before the device opens, unless the
/// player has set it. It is set in the C library's environment: .NET's own copy of the environment is not what
/// native code reads.
/// </summary>
internal static unsafe class DeviceBuffer
{
    /// <summary>Deep enough to ride out a late audio thread, short enough that a sound still follows its cause.</summary>
    public const int Milliseconds = 40;

    public const string PulseVariable = "PULSE_LATENCY_MSEC";

    public static void Request()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var setenv = (delegate* unmanaged<byte*, byte*, int, int>)NativeLibrary.GetExport(NativeLibrary.GetMainProgramHandle(), "setenv");
        fixed (byte* name = Encoding.UTF8.GetBytes(PulseVariable + "\0"))
        fixed (byte* value = Encoding.UTF8.GetBytes(Milliseconds + "\0"))
            setenv(name, value, 0);
    }
}
